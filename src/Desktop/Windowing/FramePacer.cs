using System.Diagnostics;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Windowing;

/// <summary>Holds the loop to 60 frames a second where the display does not, and measures the frames.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly SpareTimeCollector collector = new();
    private TimeSpan frameStart;
    private TimeSpan due;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = frameStart;
        frameStart = clock.Elapsed;
        return (float)(frameStart - previous).TotalSeconds;
    }

    public void WaitForNextFrame()
    {
        due += Period;
        var remaining = due - clock.Elapsed;
        if (collector.Use(remaining))
            remaining = due - clock.Elapsed;
        if (remaining > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)remaining.TotalNanoseconds);
        }
        else
        {
            // A late frame is not made up for by a rush of early ones.
            due -= remaining;
        }
    }
}
