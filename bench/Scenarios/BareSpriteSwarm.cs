using SkiaSharp;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// <see cref="SpriteSwarm"/> in plain Skia, with everything prepared beforehand: the sprites are in one atlas at the very
/// size they are drawn, the texts are shaped, and nothing is transformed, sorted or culled.
/// </summary>
internal sealed class BareSpriteSwarm : IBareLoop
{
    private const int AtlasGap = 2;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Flight[] flights = Flight.Scatter(SpriteSwarm.SpriteCount);
    private readonly BareLabels labels = new(Enumerable.Range(0, SpriteSwarm.LabelCount)
        .Select(i => (SpriteSwarm.LabelText(i), SpriteSwarm.FontSize, SpriteSwarm.LabelCentre(i))));

    private readonly SKRect[] cells;
    private readonly SKImage atlas;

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

        labels.Draw(canvas);
    }

    public void Dispose()
    {
        atlas.Dispose();
        labels.Dispose();
    }
}
