namespace Timberkeep.Engine.Typography;

/// <summary>
/// Faces in order of preference. Every font holds all of them, because a nickname can be in any script; the order only decides
/// whose form a character takes when Japanese and Chinese write it differently.
/// </summary>
public sealed class Font
{
    private static readonly FontFace LatinFace = new("LilitaOne-Regular.ttf");
    // The display face of the Latin letters is far heavier than the bold of the others, which are thickened to match it.
    private const float CjkScale = 0.95f;
    private const float CjkRise = 0.015f;
    private const float CjkWeight = 0.03f;

    private static readonly FontFace KoreanFace = new("NotoSansKR-Bold.otf", CjkScale, CjkRise, CjkWeight);
    private static readonly FontFace JapaneseFace = new("NotoSansJP-Bold.otf", CjkScale, CjkRise, CjkWeight);
    private static readonly FontFace ChineseFace = new("NotoSansSC-Bold.otf", CjkScale, CjkRise, CjkWeight);

    private readonly FontFace[] faces;

    private Font(string name, params FontFace[] faces)
    {
        Name = name;
        this.faces = faces;
    }

    public static Font Korean { get; } = new("Korean", LatinFace, KoreanFace, ChineseFace, JapaneseFace);

    public static Font Japanese { get; } = new("Japanese", LatinFace, JapaneseFace, ChineseFace, KoreanFace);

    public static Font Chinese { get; } = new("Chinese", LatinFace, ChineseFace, JapaneseFace, KoreanFace);

    /// <summary>The font of all text that has none of its own.</summary>
    public static Font Default
    {
        get => PerGame<Choice>.Value.Font;
        set => PerGame<Choice>.Value.Font = value;
    }

    public string Name { get; }

    /// <summary>Whether any of the faces can draw a character.</summary>
    public bool Contains(int codePoint) => Find(codePoint).Id != 0;

    internal Glyph Find(int codePoint)
    {
        foreach (var face in faces)
        {
            if (face.Find(codePoint) is { } glyph)
                return glyph;
        }

        return KoreanFace.Missing;
    }

    private sealed class Choice
    {
        public Font Font { get; set; } = Korean;
    }
}
