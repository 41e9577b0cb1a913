namespace Timberkeep.Rules;

/// <summary>The season pass. Step i is the i-th row of each track.</summary>
public sealed class PassTable : IndexedTable<PassTableData>
{
    public PassTableData[] GetDataByType(PassTrack type) => [.. Rows.Where(row => row.Type == type)];

    public int GetPassCount(PassTrack type) => Rows.Count(row => row.Type == type);
}
