using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine;

public sealed partial class Painter
{
    // Large enough for any widget's drawing to be made at the size it is shown; what lies beyond is cut off.
    private const int RehearsalPixels = 512;

    private readonly HashSet<object> rehearsedKinds = [];
    private SKSurface? rehearsal;
    private GRRecordingContext? rehearsalGpu;

    /// <summary>For tests, which draw on the CPU: rehearses there too, on a surface that <see cref="Rehearsal"/> shows.</summary>
    public bool RehearsesWithoutGpu { get; init; }

    /// <summary>What the last rehearsal drew, where one has been made.</summary>
    public SKImage? Rehearsal => rehearsal?.Snapshot();

    /// <summary>
    /// Draws once where it never shows, on a surface of the same GPU and at the same size, so that the driver makes ready what
    /// that kind of drawing needs now rather than in the frame that first shows it. Meant for the frame that loads a scene: on a
    /// software driver some kinds, an antialiased clip to a path for one, cost 50 ms or more the first time and a few
    /// milliseconds after that. On the CPU, where nothing is made ready, it does nothing.
    /// </summary>
    /// <param name="area">The local rectangle that the drawing covers.</param>
    public void Rehearse(Rect area, Action<Painter> draw)
    {
        var gpu = canvas.Context;
        if ((gpu == null && !RehearsesWithoutGpu) || RehearsalSurface(gpu) is not { } surface)
            return;

        var shown = area.Transformed(Matrix);
        var pixels = shown.Transformed(screenToPixels);
        var (outerCanvas, outerPixels, outerClip, outerListener, outerState) = (canvas, screenToPixels, Clip, Listener, State);
        canvas = surface.Canvas;
        canvas.Clear();
        var saved = canvas.Save();
        screenToPixels *= Matrix3x2.CreateTranslation(-pixels.Left, -pixels.Bottom);
        Clip = shown;
        Listener = null;
        try
        {
            draw(this);
        }
        finally
        {
            canvas.RestoreToCount(saved);
            (canvas, screenToPixels, Clip, Listener, State) = (outerCanvas, outerPixels, outerClip, outerListener, outerState);
        }
    }

    /// <summary>
    /// Rehearses a kind of drawing the first time that one of its kind is met on this GPU, as it is drawn and faded half out, as
    /// a window that opens or a page that slides in is drawn; after that, drawing of that kind is ready and is not drawn again.
    /// </summary>
    /// <param name="kind">What sets the drawing apart, compared by value: the widget, how it draws, its blend and its colours.</param>
    public void RehearseKind(object kind, Rect area, Action<Painter> draw)
    {
        var gpu = canvas.Context;
        if ((gpu == null && !RehearsesWithoutGpu) || RehearsalSurface(gpu) is null || !rehearsedKinds.Add(kind))
            return;

        Rehearse(area, rehearsed =>
        {
            var state = rehearsed.State;
            draw(rehearsed);
            rehearsed.State = state with { Tint = state.Tint.WithAlpha(state.Tint.A / 2) };
            draw(rehearsed);
        });
    }

    private SKSurface? RehearsalSurface(GRRecordingContext? gpu)
    {
        if (rehearsal != null && rehearsalGpu == gpu)
            return rehearsal;

        rehearsal?.Dispose();
        rehearsalGpu = gpu;
        rehearsedKinds.Clear();

        // Drawn upside down, as a window's own frame is, since the driver builds other programs for the other way up.
        var pixels = new SKImageInfo(RehearsalPixels, RehearsalPixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        return rehearsal = gpu == null
            ? SKSurface.Create(pixels)
            : SKSurface.Create(gpu, budgeted: false, pixels, 0, GRSurfaceOrigin.BottomLeft, null, false);
    }
}
