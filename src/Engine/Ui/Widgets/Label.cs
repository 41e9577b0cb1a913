using System.Numerics;
using Timberkeep.Engine.Typography;

namespace Timberkeep.Engine.Ui;

/// <summary>
/// Text in its object's rectangle or, in the world, around its object's position. It shrinks or wraps to fit and is never cut off,
/// unless it is a name kept on one line.
/// <c>&lt;color=#ffe066&gt;</c> tags colour parts of it.
/// </summary>
public sealed class Label : Widget, ISelfSizing
{
    /// <summary>
    /// No text is drawn smaller than this, in design units: 11 pixels at the smallest window. A label that the layout scales down
    /// (<see cref="UiRect.RestingScale"/>) is laid out larger to make up for it, and one given a smaller size is raised to it.
    /// </summary>
    public const float SmallestSize = 19;

    // Below this the layout is taken to hide the text rather than to show it small, and nothing is made up for.
    private const float LeastScale = 0.25f;

    // What a label that sizes itself leaves free of the width around it.
    private const float UsableShare = 0.94f;

    // Stands for the end of a text that has been cut short.
    private const string Ellipsis = "\u2026";

    private readonly TextLayout layout = new();

    // The whole text while the layout holds it cut short, and the format it was cut for.
    private string? uncut;
    private TextFormat cutFor;

    public Label(string text = "", float fontSize = 28) => (Text, FontSize) = (text, fontSize);

    public string Text
    {
        get => uncut ?? layout.Text;
        set
        {
            uncut = null;
            layout.Text = value ?? "";
        }
    }

    public float FontSize { get; set; }

    /// <summary>Null follows <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    public TextMaterial Material { get; set; } = TextMaterial.Outlined;

    public TextAlign Align { get; set; }

    /// <inheritdoc cref="TextFormat.Wrap"/>
    public bool Wrap { get; set; }

    /// <inheritdoc cref="TextFormat.Verbatim"/>
    public bool Verbatim { get; set; }

    /// <summary>
    /// Keeps the text on one line: what does not fit at the smallest size is cut short with an ellipsis, as names are.
    /// <see cref="Text"/> still gives the whole text.
    /// </summary>
    public bool CutsShort { get; set; }

    /// <summary>
    /// Of a paragraph that wraps, the most lines it may take: a text that needs more is cut short with an ellipsis at the end of the
    /// last. 0 sets no bound.
    /// </summary>
    public int MostLines { get; set; }

    /// <summary>How many characters at the end a cut leaves standing after the ellipsis, as for an id behind a name.</summary>
    public int KeepsLast { get; set; }

    /// <summary>For numbers that move about in crowds; see <see cref="TextLayout.Stamp"/>.</summary>
    public bool Stamped { get; set; }

    /// <summary>The rectangle takes the text's width, up to that of the nearest ancestor that has a width of its own.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    /// <summary>The text as it is laid out at present.</summary>
    public TextLayout Layout
    {
        get
        {
            Arrange();
            return layout;
        }
    }

    /// <summary>What the letters cover, in the label's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var (extent, box) = (Layout.Extent, Box);
            var x = Has(TextAlign.Left) ? 0 : Has(TextAlign.Right) ? 1 : 0.5f;
            var y = Has(TextAlign.Bottom) ? 0 : Has(TextAlign.Top) ? 1 : 0.5f;
            return new Rect(box.Min + (box.Size - extent) * new Vector2(x, y), extent);
        }
    }

    /// <summary>What the letters are drawn over, outline aside, in the label's own space.</summary>
    public Rect InkBounds => Layout.InkBounds(TextBounds.Center);

    private Rect Box => Transform is UiRect rect ? rect.Bounds : default;

    /// <summary>Shows a number without allocating: <c>SetNumber(gold, "N0")</c>, <c>SetNumber(3, prefix: "x")</c>.</summary>
    public void SetNumber(long value, string format = "", string prefix = "", string suffix = "")
    {
        uncut = null;
        layout.SetNumber(value, format, prefix, suffix);
    }

    /// <summary>Shows characters without allocating, for text that changes every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        uncut = null;
        layout.SetText(text);
    }

    public void Arrange()
    {
        var rect = Transform as UiRect;
        var room = rect?.Size ?? Vector2.Zero;
        // In the world a label's size is the camera's business; on the screen it is drawn no smaller than the smallest size.
        var least = rect == null ? SmallestSize : SmallestSize / Math.Clamp(rect.RestingWorldScale, LeastScale, 1);
        var size = rect == null ? FontSize : MathF.Max(FontSize, least);
        if (FitsWidth)
            room.X = WidthAround() * UsableShare;
        if (FitsHeight)
            room.Y = Wrap ? 0 : size * TextLayout.LineHeight * (layout.LineFeeds + 1);

        var format = new TextFormat(Font ?? Font.Default, size)
        {
            Box = room,
            MinSize = least,
            Wrap = Wrap,
            Align = Align,
            Verbatim = Verbatim,
        };
        if (CutsShort || (Wrap && MostLines > 0))
            CutToFit(format);
        else
            layout.Arrange(format);
        if (rect != null && (FitsWidth || FitsHeight))
        {
            var height = MathF.Max(layout.Extent.Y, size * TextLayout.LineHeight);
            rect.Size = new Vector2(FitsWidth ? layout.Extent.X : room.X, FitsHeight ? height : room.Y);
        }
    }

    // Each material of text, stamped or laid out, at each size that doubles the last, and tinted or not, is drawn once unseen
    // the first time it is met, since large letters are drawn another way than small ones.
    protected internal override void Rehearse(Painter painter)
    {
        if (layout.Text.Length == 0)
            return;

        var kind = (typeof(Label), Material, Stamped, (int)MathF.Log2(MathF.Max(FontSize, 1)), Color.A < 1, Color.R * Color.G * Color.B < 1);
        painter.RehearseKind(kind, TextBounds, Draw);
    }

    protected internal override void Draw(Painter painter)
    {
        var bounds = TextBounds;
        if (!painter.IsVisible(bounds.Grow(FontSize / 2)))
            return;

        if (Stamped)
            layout.Stamp(painter, bounds.Center, Color, Material);
        else
            layout.Draw(painter, bounds.Center, Color, Material);
    }

    private void CutToFit(in TextFormat format)
    {
        if (uncut != null && format == cutFor)
            return;

        var whole = uncut ?? layout.Text;
        uncut = null;
        layout.Text = whole;
        if (FitsLines(format))
            return;

        // The longest run of whole characters that fits with the ellipsis, and what is kept, after it.
        var (head, tail) = KeepsLast > 0 && KeepsLast < whole.Length ? (whole[..^KeepsLast], whole[^KeepsLast..]) : (whole, "");
        var ends = System.Globalization.StringInfo.ParseCombiningCharacters(head);
        var (fits, fails) = (0, ends.Length);
        while (fails - fits > 1)
        {
            var middle = (fits + fails) / 2;
            layout.Text = head[..ends[middle]].TrimEnd() + Ellipsis + tail;
            (fits, fails) = FitsLines(format) ? (middle, fails) : (fits, middle);
        }

        layout.Text = head[..ends[fits]].TrimEnd() + Ellipsis + tail;
        layout.Arrange(format);
        (uncut, cutFor) = (whole, format);
    }

    private bool FitsLines(in TextFormat format)
    {
        layout.Arrange(format);
        return layout.LineCount <= (CutsShort ? 1 : MostLines) && !layout.Overflows;
    }

    private bool Has(TextAlign side) => (Align & side) != 0;

    private float WidthAround()
    {
        for (var above = Transform.Parent as UiRect; above != null; above = above.Parent as UiRect)
        {
            if (above.Owner.Get<ISelfSizing>() is not { FitsWidth: true } && above.Width is > 0 and var width)
                return width;
        }

        return 0;
    }
}
