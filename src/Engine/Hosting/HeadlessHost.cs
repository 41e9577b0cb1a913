/*
 * Runs a game loop with a fixed time step and no window, for callers that decide when each frame
 * happens. The host passes itself to the loop, which draws through the painter and backdrop kept
 * here when a capture is asked for. Requests to the outside world are only recorded: text input
 * flips a flag, and opened pages go into a list. Disposing the host ends the loop as well.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Engine;

/// <summary>A host without a window: frames are stepped by hand, as fast as they run, and drawn only when asked for.</summary>
public class HeadlessHost : IHost, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly Painter painter = new();
    private readonly LetterboxBackdrop backdrop = new();

    /// <summary>
    /// The same seed gives the same random sequence, so a run can be repeated.
    /// </summary>
    public HeadlessHost(string contentFolder, string dataFolder, TimeProvider time, int seed = 1)
    {
        (ContentFolder, DataFolder, Time, Random) = (contentFolder, dataFolder, time, new Random(seed));
        // Comes after the assignments above, because the loop receives this host and may read
        // them.
        Loop = new GameLoop(this);
    }

    public GameLoop Loop { get; }
    public MemoryLog Log { get; } = new();
    public string ContentFolder { get; }
    public string DataFolder { get; }
    public string? CacheFolder { get; set; }
    public string AppVersion { get; set; } = "1.0.0";
    public string Locale { get; set; } = "en";
    public TimeProvider Time { get; }
    public Random Random { get; }
    public ILogger Logger => Log;
    public AudioMixer? Audio { get; set; }
    public Vector2 PixelSize { get; set; } = Screen.Size;
    public float DotsPerInch => 96;
    public string Clipboard { get; set; } = "";
    public bool IsTakingText { get; private set; }
    public List<Uri> OpenedPages { get; } = [];

    public void BeginTextInput(Rect area) => IsTakingText = true;

    public void EndTextInput() => IsTakingText = false;

    public void OpenInBrowser(Uri address) => OpenedPages.Add(address);

    public virtual void Step() => Loop.Step(FrameSeconds);

    public void Step(int frames)
    {
        // Goes through the virtual step, so an override takes part in each frame.
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>
    /// Rounds to whole frames: 0.5 seconds is 30 steps, 0.01 is one and 0.005 is none.
    /// </summary>
    public void RunFor(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Draws the present frame at <see cref="PixelSize"/>, with the bars beside the game that a window of another shape shows.</summary>
    public SKImage Capture() => painter.Picture((int)PixelSize.X, (int)PixelSize.Y, Loop.Draw, backdrop);

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Loop.Dispose();
        painter.Dispose();
        backdrop.Dispose();
    }
}
