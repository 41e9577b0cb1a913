namespace Timberkeep.Net;

/// <summary>
/// The ids of the events of a match that have been applied, kept as runs of consecutive ids: a match that numbers its events one
/// after another needs a single run, however long it lasts.
/// </summary>
internal sealed class AppliedEvents
{
    // Sorted, apart from each other, and never touching: between two runs at least one id is missing.
    private readonly List<(int First, int Last)> runs = [];

    /// <summary>How many runs the ids make, which is what the record costs.</summary>
    public int Runs => runs.Count;

    public bool Contains(int id)
    {
        var index = FirstAfter(id) - 1;
        return index >= 0 && runs[index].Last >= id;
    }

    /// <summary>Notes an id, and tells whether it is new.</summary>
    public bool Add(int id)
    {
        var after = FirstAfter(id);
        var before = after - 1;
        if (before >= 0 && runs[before].Last >= id)
            return false;

        var joinsBefore = before >= 0 && (long)runs[before].Last + 1 == id;
        var joinsAfter = after < runs.Count && (long)runs[after].First - 1 == id;
        if (joinsBefore && joinsAfter)
        {
            runs[before] = (runs[before].First, runs[after].Last);
            runs.RemoveAt(after);
        }
        else if (joinsBefore)
        {
            runs[before] = (runs[before].First, id);
        }
        else if (joinsAfter)
        {
            runs[after] = (id, runs[after].Last);
        }
        else
        {
            runs.Insert(after, (id, id));
        }

        return true;
    }

    public void Clear() => runs.Clear();

    // The index of the first run that starts after the id, found by halving; the newest event mostly lands at the end.
    private int FirstAfter(int id)
    {
        if (runs.Count == 0 || runs[^1].First <= id)
            return runs.Count;

        var (low, high) = (0, runs.Count - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (runs[middle].First > id)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }
}
