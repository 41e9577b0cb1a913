namespace Timberkeep.Engine.Tests;

/// <summary>What this thread allocates in some work.</summary>
public static class AllocationMeter
{
    /// <summary>
    /// The collection of the tests that measure allocations, which run alone: beside the other tests of the process, at loads of 30
    /// to 120, a replay of the effects has been charged 3.8 to 8 KB in one frame of its components' updates with no collection
    /// run and nothing posted to the frame, and the shop's scroll 8 KB, which never showed with the same tests run by themselves.
    /// </summary>
    public const string Alone = "Allocations, measured alone";

    private const int Attempts = 5;

    // What the collector hands a thread to allocate in at a time.
    private const long AllocationBuffer = 8 * 1024;

    /// <summary>
    /// The bytes that the work allocated. Beside hundreds of other tests, work during which another thread's collection ran
    /// has been charged a few kilobytes that it never costs alone (6,328 bytes once, less than one allocation buffer), so work
    /// charged less than one buffer while the collector ran is measured again, up to five times in all. Work that allocated
    /// more is not: what it allocated is its own, and a first pass that allocates heavily must show.
    /// </summary>
    public static long Measure(Action work)
    {
        for (var attempt = 1; ; attempt++)
        {
            var (collections, before) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
            work();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes is 0 or >= AllocationBuffer || GC.CollectionCount(0) == collections || attempt == Attempts)
                return bytes;
        }
    }
}

[CollectionDefinition(AllocationMeter.Alone, DisableParallelization = true)]
public sealed class AllocationsMeasuredAlone;
