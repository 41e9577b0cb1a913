namespace Timberkeep.Desktop;

/// <summary>
/// Collects the youngest generation in the time that a frame leaves before the next one is due, once most of its budget has
/// been allocated, so that the collection which allocation would bring on soon, by whichever thread, does not land inside a
/// frame. With the services in the process their threads allocate most of it, and such collections paused frames of a long
/// game for 7 to 16 ms each.
/// </summary>
internal sealed class SpareTimeCollector(long budget)
{
    // A young collection of the game's heap takes a few milliseconds; with less time to spare it is left to the runtime.
    private static readonly TimeSpan Enough = TimeSpan.FromMilliseconds(8);

    private int collections = -1;

    /// <summary>How many collections it ran.</summary>
    public int Collected { get; private set; }

    private long allocatedAtCollection;

    /// <summary>For the runtime's budget of the youngest generation, where the program sets one; otherwise it never collects.</summary>
    public SpareTimeCollector()
        : this(long.TryParse(AppContext.GetData("System.GC.Gen0MaxBudget") as string, out var bytes) ? bytes : long.MaxValue)
    {
    }

    /// <summary>Collects if the spare time is enough and two thirds of the budget have been allocated since the last collection.</summary>
    /// <returns>Whether it collected.</returns>
    public bool Use(TimeSpan spare)
    {
        var (count, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != collections)
        {
            // Counted from when it is first seen that a collection ran, which is a little after it did.
            (collections, allocatedAtCollection) = (count, allocated);
            return false;
        }

        if (spare < Enough || allocated - allocatedAtCollection < budget / 3 * 2)
            return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Collected++;
        (collections, allocatedAtCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        return true;
    }
}
