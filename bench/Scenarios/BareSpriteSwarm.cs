using SkiaSharp;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// <see cref="SpriteSwarm"/> in plain Skia, with everything prepared beforehand: the sprites are in one atlas at the very
/// size they are drawn, the texts are the engine's, shaped once, and nothing is transformed, sorted or culled.
/// </summary>
internal sealed class BareSpriteSwarm : IBareLoop
{
    private const int AtlasGap = 2;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Flight[] flights = Flight.Scatter(SpriteSwarm.SpriteCount);
    private readonly List<SKPaint> paints = [];
    private readonly List<SKPicture> texts = [];
    private readonly ReplayedDraw[] labels;
    private readonly SKRect[] cells;
    private readonly SKImage atlas;

    /// <param name="stepsTaken">How many frames the engine has stepped, after the one that this records its texts from.</param>
    public BareSpriteSwarm(HeadlessHost game, Action step, RenderTarget target, Func<int> stepsTaken)
    {
        var recorder = new DrawRecorder(paints, texts);
        target.Painter.Listener = recorder;
        step();
        target.DrawGame(game.Loop);
        target.Painter.Listener = null;
        recorder.EndFrame();
        labels = [.. recorder.Frames[0].Where(draw => draw.Kind == DrawKind.Text).Select(draw => draw.Resolve([]))];
        for (var i = stepsTaken(); i > 0; i--)
            Step();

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
        Step();
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < flights.Length; i++)
        {
            var (cell, centre) = (cells[i % cells.Length], ToPixels(flights[i].Position));
            var place = SKRect.Create(centre.X - cell.Width / 2, centre.Y - cell.Height / 2, cell.Width, cell.Height);
            canvas.DrawImage(atlas, cell, place, Smooth);
        }

        foreach (var label in labels)
        {
            canvas.SetMatrix(label.Matrix);
            canvas.DrawPicture(label.Text);
        }

        canvas.ResetMatrix();
    }

    // Both have stepped as many frames, so the next ones are the same.
    public IEnumerable<(SKBitmap Engine, SKBitmap Bare)> SameFrames(RenderTarget target, Func<SKBitmap> engineFrame)
    {
        yield return (engineFrame(), target.ReadBare(StepAndDraw));
    }

    public void Dispose()
    {
        atlas.Dispose();
        paints.ForEach(paint => paint.Dispose());
        texts.ForEach(text => text.Dispose());
    }

    private void Step()
    {
        for (var i = 0; i < flights.Length; i++)
            flights[i] = flights[i].After(HeadlessHost.FrameSeconds);
    }
}
