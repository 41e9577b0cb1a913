using SkiaSharp;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// A run of a game's frames, recorded as the engine drew them and drawn again and again in plain Skia: the same sprites, parts of
/// sprites and fills at the same places, sizes, turns, tints and blends, nine-sliced where the game slices them, under the same
/// clips, with the engine's shaped texts; but every sprite from one atlas, and nothing to update, sort or cull.
/// </summary>
internal sealed class BareFrameReplay : IBareLoop
{
    private const int Frames = 30;
    private const int AtlasSide = 2048;
    private const int AtlasGap = 2;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<ReplayedDraw[]> frames = [];
    private readonly List<SKBitmap> enginePictures = [];
    private readonly List<SKPaint> paints = [];
    private readonly List<SKPicture> texts = [];
    private readonly SKImage atlas;
    private int next;

    public BareFrameReplay(HeadlessHost game, Action step, RenderTarget target)
    {
        var recorder = new DrawRecorder(paints, texts);
        target.Painter.Listener = recorder;
        try
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                step();
                enginePictures.Add(target.ReadGame(game.Loop));
                recorder.EndFrame();
            }
        }
        finally
        {
            target.Painter.Listener = null;
        }

        using var surface = target.CreateSurface(AtlasSide, AtlasSide);
        var cells = Pack(recorder.Frames.SelectMany(frame => frame).Where(op => op.Sprite != null).Select(op => op.Sprite!).Distinct(), surface.Canvas);
        atlas = surface.Snapshot();
        frames.AddRange(recorder.Frames.Select(frame => frame.Select(op => op.Resolve(cells)).ToArray()));
        var sprites = frames[0].Count(draw => draw.Kind is DrawKind.Sprite or DrawKind.Sliced);
        Console.WriteLine($"  {Frames} frames recorded, the first with {sprites:N0} sprites "
            + $"({frames[0].Count(draw => draw.Kind == DrawKind.Sliced)} nine-sliced), {frames[0].Count(draw => draw.Kind == DrawKind.Text)} texts "
            + $"and {frames[0].Count(draw => draw.Kind == DrawKind.Clip)} clips");
    }

    public void StepAndDraw(SKCanvas canvas)
    {
        DrawFrame(canvas, frames[next]);
        next = (next + 1) % frames.Count;
    }

    public IEnumerable<(SKBitmap Engine, SKBitmap Bare)> SameFrames(RenderTarget target, Func<SKBitmap> engineFrame)
    {
        for (var frame = 0; frame < frames.Count; frame++)
        {
            var draws = frames[frame];
            yield return (enginePictures[frame].Copy(), target.ReadBare(canvas => DrawFrame(canvas, draws)));
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        enginePictures.ForEach(picture => picture.Dispose());
        paints.ForEach(paint => paint.Dispose());
        texts.ForEach(text => text.Dispose());
    }

    private void DrawFrame(SKCanvas canvas, ReplayedDraw[] draws)
    {
        canvas.Clear(SKColors.Black);
        foreach (var draw in draws)
        {
            switch (draw.Kind)
            {
                case DrawKind.Sprite:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawImage(atlas, draw.Source, draw.Place, Smooth, draw.Paint);
                    break;
                case DrawKind.Sliced:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawImageLattice(atlas, draw.Lattice!.Value, draw.Place, SKFilterMode.Linear, draw.Paint);
                    break;
                case DrawKind.Fill:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawRect(draw.Place, draw.Paint);
                    break;
                case DrawKind.Text:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawPicture(draw.Text);
                    break;
                case DrawKind.Clip:
                    canvas.Save();
                    canvas.SetMatrix(draw.Matrix);
                    canvas.ClipRect(draw.Place);
                    break;
                case DrawKind.Unclip:
                    canvas.Restore();
                    break;
            }
        }

        canvas.ResetMatrix();
    }

    private static Dictionary<Sprite, SKRect> Pack(IEnumerable<Sprite> sprites, SKCanvas atlas)
    {
        Dictionary<Sprite, SKRect> cells = [];
        var (x, top, bottom) = (0f, 0f, 0f);
        atlas.Clear();
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Size.Y))
        {
            var size = Vector2.Max(Vector2.Round(sprite.Size * PixelScale), Vector2.One);
            if (x + size.X > AtlasSide)
                (x, top) = (0, bottom + AtlasGap);
            if (top + size.Y > AtlasSide)
                throw new InvalidOperationException($"The frames' sprites do not fit one atlas of {AtlasSide} pixels.");
            cells[sprite] = SKRect.Create(x, top, size.X, size.Y);
            // A letter's picture has its origin on the baseline, not at its corner.
            var bounds = sprite.Picture.CullRect;
            var (scaleX, scaleY) = (size.X / bounds.Width, size.Y / bounds.Height);
            atlas.DrawPicture(sprite.Picture, SKMatrix.CreateScaleTranslation(scaleX, scaleY, x - bounds.Left * scaleX, top - bounds.Top * scaleY));
            (x, bottom) = (x + size.X + AtlasGap, MathF.Max(bottom, top + size.Y));
        }

        return cells;
    }
}
