using SkiaSharp;

namespace Timberkeep.Bench;

/// <summary>
/// A run of a game's frames, recorded as the engine drew them and drawn again and again in plain Skia: the same sprites, parts of
/// sprites and fills at the same places, sizes, turns, tints and blends, nine-sliced where the game slices them, under the same
/// rectangular clips, with the engine's shaped texts; but every sprite from one atlas, and nothing to update, sort or cull.
/// </summary>
internal sealed class BareFrameReplay : IBareLoop
{
    private const int Frames = 30;

    private readonly List<SKBitmap> enginePictures = [];
    private readonly List<SKPaint> paints = [];
    private readonly List<SKPicture> texts = [];
    private readonly FrameReplay replay;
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

        replay = new FrameReplay(recorder.Frames, target.CreateSurface);
        var first = replay.Frames[0];
        Console.WriteLine($"  {Frames} frames recorded, the first with {first.Count(draw => draw.Kind is DrawKind.Sprite or DrawKind.Sliced):N0} sprites "
            + $"({first.Count(draw => draw.Kind == DrawKind.Sliced)} nine-sliced), {first.Count(draw => draw.Kind == DrawKind.Text)} texts "
            + $"and {first.Count(draw => draw.Kind == DrawKind.Clip)} clips");
    }

    public void StepAndDraw(SKCanvas canvas)
    {
        replay.Draw(canvas, replay.Frames[next]);
        next = (next + 1) % replay.Frames.Count;
    }

    public IEnumerable<(SKBitmap Engine, SKBitmap Bare)> SameFrames(RenderTarget target, Func<SKBitmap> engineFrame)
    {
        for (var frame = 0; frame < replay.Frames.Count; frame++)
        {
            var draws = replay.Frames[frame];
            yield return (enginePictures[frame].Copy(), target.ReadBare(canvas => replay.Draw(canvas, draws)));
        }
    }

    public void Dispose()
    {
        replay.Dispose();
        enginePictures.ForEach(picture => picture.Dispose());
        paints.ForEach(paint => paint.Dispose());
        texts.ForEach(text => text.Dispose());
    }
}
