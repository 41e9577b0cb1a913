using System.Numerics;
using Timberkeep.Engine.Typography;

namespace Timberkeep.Engine.Ui;

/// <summary>
/// Text in its object's rectangle or, in the world, around its object's position. It shrinks or wraps to fit and is never cut off.
/// <c>&lt;color=#ffe066&gt;</c> tags colour parts of it.
/// </summary>
public sealed class Label : Widget, ISelfSizing
{
    /// <summary>No text is smaller than this, in design units.</summary>
    public const float SmallestSize = 18;

    // What a label that sizes itself leaves free of the width around it.
    private const float UsableShare = 0.94f;

    private readonly TextLayout layout = new();

    public Label(string text = "", float fontSize = 28) => (Text, FontSize) = (text, fontSize);

    public string Text
    {
        get => layout.Text;
        set => layout.Text = value ?? "";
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
    public void SetNumber(long value, string format = "", string prefix = "", string suffix = "") =>
        layout.SetNumber(value, format, prefix, suffix);

    /// <summary>Shows characters without allocating, for text that changes every frame.</summary>
    public void SetText(ReadOnlySpan<char> text) => layout.SetText(text);

    public void Arrange()
    {
        var rect = Transform as UiRect;
        var room = rect?.Size ?? Vector2.Zero;
        if (FitsWidth)
            room.X = WidthAround() * UsableShare;
        if (FitsHeight)
            room.Y = Wrap ? 0 : FontSize * TextLayout.LineHeight * (layout.LineFeeds + 1);

        var format = new TextFormat(Font ?? Font.Default, FontSize)
        {
            Box = room,
            MinSize = SmallestSize,
            Wrap = Wrap,
            Align = Align,
            Verbatim = Verbatim,
        };
        layout.Arrange(format);
        if (rect != null && (FitsWidth || FitsHeight))
        {
            var height = MathF.Max(layout.Extent.Y, FontSize * TextLayout.LineHeight);
            rect.Size = new Vector2(FitsWidth ? layout.Extent.X : room.X, FitsHeight ? height : room.Y);
        }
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
