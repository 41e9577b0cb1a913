namespace Timberkeep.Rules;

/// <summary>The season pass. Step i is the i-th row of each track.</summary>
public sealed class PassTable : IndexedTable<PassTableData>
{
    public PassTableData[] GetDataByType(PassTrack type) => [.. Rows.Where(row => row.Type == type)];

    public int GetPassCount(PassTrack type) => Rows.Count(row => row.Type == type);

    /// <summary>The gold in one stack beyond the paid track; 0, so that there are no stacks, without a stack row of some gold.</summary>
    public int GoldPerStack => Rows.FirstOrDefault(row => row.Type == PassTrack.Stack) is { Count: > 0 } stack ? stack.Count : 0;
}
