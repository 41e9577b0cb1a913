using SkiaSharp;
using Timberkeep.Engine.Typography;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// <see cref="SpriteSwarm"/> in plain Skia, with everything prepared beforehand: the sprites are in one atlas at the very
/// size they are drawn, the texts are shaped, and nothing is transformed, sorted or culled.
/// </summary>
internal sealed class BareSpriteSwarm : IBareLoop
{
    private const int AtlasGap = 2;
    private const float FontPixels = SpriteSwarm.FontSize * PixelScale;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly float OutlinePixels = TextMaterial.Outlined.OutlineWidth * FontPixels;

    private readonly Flight[] flights = Flight.Scatter(SpriteSwarm.SpriteCount);
    private readonly (SKTextBlob Blob, SKPoint Origin)[] labels = ShapeLabels();
    private readonly SKRect[] cells;
    private readonly SKImage atlas;
    private readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint outline = new()
    {
        IsAntialias = true,
        Color = TextMaterial.Outlined.OutlineColor.ToSkia(),
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeWidth = 2 * OutlinePixels,
    };

    public BareSpriteSwarm(RenderTarget target)
    {
        var sprites = SpriteSwarm.Sprites();
        var side = (int)MathF.Round(sprites[0].Size.X * SpriteSwarm.SpriteScale * PixelScale);
        cells = [.. sprites.Select((_, i) => SKRect.Create(AtlasGap + i * (side + AtlasGap), AtlasGap, side, side))];

        using var surface = target.CreateSurface((int)cells[^1].Right + AtlasGap, side + 2 * AtlasGap);
        surface.Canvas.Clear();
        foreach (var (sprite, cell) in sprites.Zip(cells))
        {
            var scale = side / sprite.Picture.CullRect.Width;
            surface.Canvas.DrawPicture(sprite.Picture, SKMatrix.CreateScaleTranslation(scale, scale, cell.Left, cell.Top));
        }

        atlas = surface.Snapshot();
    }

    public void StepAndDraw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < flights.Length; i++)
        {
            flights[i] = flights[i].After(HeadlessHost.FrameSeconds);
            var (cell, centre) = (cells[i % cells.Length], ToPixels(flights[i].Position));
            var place = SKRect.Create(centre.X - cell.Width / 2, centre.Y - cell.Height / 2, cell.Width, cell.Height);
            canvas.DrawImage(atlas, cell, place, Smooth);
        }

        foreach (var (blob, origin) in labels)
        {
            canvas.DrawText(blob, origin.X, origin.Y + 0.3f * OutlinePixels, outline);
            canvas.DrawText(blob, origin.X, origin.Y, fill);
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        fill.Dispose();
        outline.Dispose();
        foreach (var label in labels)
            label.Blob.Dispose();
    }

    private static SKPoint ToPixels(Vector2 point) => new(point.X * PixelScale, Height - point.Y * PixelScale);

    private static (SKTextBlob, SKPoint)[] ShapeLabels()
    {
        using var typeface = SKTypeface.FromFile(Assets.PathOf("fonts/LilitaOne-Regular.ttf"));
        using var font = new SKFont(typeface, FontPixels) { Hinting = SKFontHinting.None, Subpixel = true, BaselineSnap = false };
        return [.. Enumerable.Range(0, SpriteSwarm.LabelCount).Select(Shape)];

        (SKTextBlob, SKPoint) Shape(int index)
        {
            var text = SpriteSwarm.LabelText(index);
            var toBaseline = new SKPoint(-font.MeasureText(text) / 2, font.Metrics.CapHeight / 2);
            return (SKTextBlob.Create(text, font)!, ToPixels(SpriteSwarm.LabelCentre(index)) + toBaseline);
        }
    }
}
