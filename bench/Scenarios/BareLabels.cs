/*
 * Each text is shaped once, in the constructor, into a blob with its pixel origin and outline
 * width, so that drawing a frame only strokes and fills. Draw alters the stroke width of a paint
 * shared by the labels.
 */
using SkiaSharp;
using Timberkeep.Engine.Typography;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>Outlined texts in plain Skia, shaped beforehand. Sizes and places are given in design units.</summary>
internal sealed class BareLabels : IDisposable
{
    private readonly (SKTextBlob Blob, SKPoint Origin, float Outline)[] labels;
    private readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint outline = new()
    {
        IsAntialias = true,
        Color = TextMaterial.Outlined.OutlineColor.ToSkia(),
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public BareLabels(IEnumerable<(string Text, float Size, Vector2 Centre)> texts)
    {
        using var typeface = SKTypeface.FromFile(Assets.PathOf("fonts/LilitaOne-Regular.ttf"));
        // The spread shapes every text at once, while the typeface is still open; a lazy sequence
        // would reach it after its disposal.
        labels = [.. texts.Select(Shape)];

        (SKTextBlob, SKPoint, float) Shape((string Text, float Size, Vector2 Centre) label)
        {
            var pixels = label.Size * PixelScale;
            using var font = new SKFont(typeface, pixels) { Hinting = SKFontHinting.None, Subpixel = true, BaselineSnap = false };
            // A blob is drawn from the left end of its baseline, and pixels count downwards: a
            // text 80 wide with capitals 20 high starts 40 left of its centre and 10 below.
            var toBaseline = new SKPoint(-font.MeasureText(label.Text) / 2, font.Metrics.CapHeight / 2);
            return (SKTextBlob.Create(label.Text, font)!, ToPixels(label.Centre) + toBaseline, TextMaterial.Outlined.OutlineWidth * pixels);
        }
    }

    public int Count => labels.Length;

    public void Draw(SKCanvas canvas)
    {
        foreach (var (blob, origin, width) in labels)
        {
            // Half of a stroke falls inside the letter, where the fill then covers it, so a
            // visible outline of 3 needs a stroke of 6.
            outline.StrokeWidth = 2 * width;
            canvas.DrawText(blob, origin.X, origin.Y + 0.3f * width, outline);
            canvas.DrawText(blob, origin.X, origin.Y, fill);
        }
    }

    public void Dispose()
    {
        fill.Dispose();
        outline.Dispose();
        foreach (var label in labels)
            label.Blob.Dispose();
    }
}
