namespace Timberkeep.Bench;

/// <summary>
/// The collections of each generation run so far, and what was allocated before them, on the game's thread and on every
/// thread: what a frame's pause was, and whose allocation brought it on. Reading them allocates nothing, but for telling what the
/// last young collection kept and whether a collection of the oldest generation stopped every thread for all of its work, rather
/// than running beside them in the background, which are read only in a frame that had a collection.
/// </summary>
internal readonly record struct Collections(int Young, int Middle, int Old, long GameThreadBytes, long AllBytes, bool Blocking = false, long Promoted = 0)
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

    public static Collections operator -(Collections after, Collections before)
    {
        var old = after.Old - before.Old;

        // Every collection counts in the youngest generation, and a collection's number is how many there have been once it has
        // run; one that began after the frame's end is not the frame's.
        var blocking = old > 0 && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index is var index
            && index > before.Young + before.Middle + before.Old && index <= after.Young + after.Middle + after.Old;

        // What the frame's last collection of the young generations kept, which it had to copy on: the cost of such a collection
        // grows with it.
        var (began, ended) = (before.Young + before.Middle + before.Old, after.Young + after.Middle + after.Old);
        var promoted = ended > began && GC.GetGCMemoryInfo(GCKind.Ephemeral) is { Index: var last } ephemeral && last > began && last <= ended
            ? ephemeral.PromotedBytes : 0;
        return new(
            after.Young - before.Young, after.Middle - before.Middle, old,
            after.GameThreadBytes - before.GameThreadBytes, after.AllBytes - before.AllBytes, blocking, promoted);
    }

    public override string ToString() =>
        $"{Young} young, {Middle} middle, {Old} old{(Old == 0 ? "" : Blocking ? ", blocking" : ", in the background")}"
        + (Promoted > 0 ? $", the last of the young ones keeping {Promoted / 1024} KB" : "")
        + $"; {GameThreadBytes / 1024} KB allocated on the game's thread, {AllBytes / 1024} KB on all";
}
