using System.Collections.Concurrent;
using SkiaSharp;

namespace Timberkeep.Engine.Typography;

/// <summary>One font file, read when a character is first looked up in it. Safe to share between threads.</summary>
internal sealed class FontFace
{
    /// <summary>Glyphs are measured and stored at this size; drawing scales the canvas.</summary>
    public const float EmSize = 64;

    private readonly Lazy<SKFont> font;
    private readonly ConcurrentDictionary<int, Glyph?> glyphs = new();

    /// <param name="fileName">The file's name in the fonts folder.</param>
    /// <param name="scale">Evens out faces that look larger or smaller than others at the same size.</param>
    /// <param name="rise">How far the face is lifted off the baseline, in ems, to share a middle line with the others.</param>
    /// <param name="weight">How much thicker its strokes are drawn, in ems, to stand as heavy as the others.</param>
    public FontFace(string fileName, float scale = 1, float rise = 0, float weight = 0)
    {
        Rise = rise * EmSize;
        Weight = weight * EmSize;
        font = new Lazy<SKFont>(() => Load(fileName, scale), LazyThreadSafetyMode.PublicationOnly);
    }

    public SKFont Native => font.Value;

    public float Rise { get; }

    /// <summary>The width of the stroke drawn along the letters' edges to thicken them, at <see cref="EmSize"/>.</summary>
    public float Weight { get; }

    /// <summary>The box that stands in for a character no face has.</summary>
    public Glyph Missing => field ??= Measure(0);

    public Glyph? Find(int codePoint) =>
        glyphs.GetOrAdd(codePoint, static (code, face) => face.Native.GetGlyph(code) is var id and not 0 ? face.Measure(id) : null, this);

    private Glyph Measure(ushort id) => new(this, id, Native.MeasureText([id]));

    private static SKFont Load(string fileName, float scale)
    {
        var path = Assets.PathOf($"fonts/{fileName}");
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.", path);
        return new SKFont(typeface, EmSize * scale)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
    }
}
