using System.Diagnostics;

namespace Timberkeep.Bench;

/// <summary>The times of a series of frames, and what they allocated on the managed heap.</summary>
internal sealed class FrameSamples(int count)
{
    private readonly List<double> milliseconds = new(count);
    private long bytes;
    private int framesWithoutBytes;

    public double Median => Percentile(milliseconds, 50);

    public double Percentile99 => Percentile(milliseconds, 99);

    public double BytesAFrame => (double)bytes / milliseconds.Count;

    public void Measure(Action frame)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        bytes += allocated;
        framesWithoutBytes += allocated == 0 ? 1 : 0;
        milliseconds.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>The median of the ratios of frames measured side by side, which a changing load on the machine hardly moves.</summary>
    public double RatioTo(FrameSamples other) => Percentile(milliseconds.Zip(other.milliseconds, (own, theirs) => own / theirs), 50);

    public override string ToString() =>
        $"median {Median,6:F2} ms   99th percentile {Percentile99,6:F2} ms   "
        + $"{BytesAFrame:0.##} bytes a frame, none in {framesWithoutBytes} of {milliseconds.Count}";

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[(sorted.Length - 1) * percent / 100];
    }
}
