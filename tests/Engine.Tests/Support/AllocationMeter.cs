namespace Timberkeep.Engine.Tests;

/// <summary>What this thread allocates in some work.</summary>
public static class AllocationMeter
{
    private const int Attempts = 5;

    /// <summary>
    /// The bytes that the work allocated. Beside hundreds of other tests, work during which another thread's collection ran
    /// has been charged a few kilobytes that it never costs alone (6,328 bytes once, less than one allocation buffer of 8 KB),
    /// so work during which the collector ran is measured again, up to five times in all.
    /// </summary>
    public static long Measure(Action work)
    {
        for (var attempt = 1; ; attempt++)
        {
            var (collections, before) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
            work();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0 || GC.CollectionCount(0) == collections || attempt == Attempts)
                return bytes;
        }
    }
}
