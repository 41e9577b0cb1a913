namespace Timberkeep.Bench;

/// <summary>
/// The collections of each generation run so far, and what was allocated before them, on the game's thread and on every
/// thread: what a frame's pause was, and whose allocation brought it on. Reading them allocates nothing.
/// </summary>
internal readonly record struct Collections(int Young, int Middle, int Old, long GameThreadBytes, long AllBytes)
{
    public static Collections Now
    {
        get
        {
            var (old, middle, young) = (GC.CollectionCount(2), GC.CollectionCount(1), GC.CollectionCount(0));

            // A collection of an older generation is counted in the younger ones too.
            return new(young - middle, middle - old, old, GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes());
        }
    }

    public bool Any => Young + Middle + Old > 0;

    public static Collections operator -(Collections after, Collections before) => new(
        after.Young - before.Young, after.Middle - before.Middle, after.Old - before.Old,
        after.GameThreadBytes - before.GameThreadBytes, after.AllBytes - before.AllBytes);

    public override string ToString() =>
        $"{Young} young, {Middle} middle, {Old} old; {GameThreadBytes / 1024} KB allocated on the game's thread, {AllBytes / 1024} KB on all";
}
