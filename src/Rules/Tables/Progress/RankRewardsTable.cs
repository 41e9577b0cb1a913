/*
 * Finds stops by id and the highest score among them.
 */
namespace Timberkeep.Rules;

/// <summary>The rank road.</summary>
public sealed class RankRewardsTable : IndexedTable<RankRewardsTableData>
{
    /// <summary>
    /// The appended 0 gives an empty table 0, where Max would throw.
    /// </summary>
    public int GetMaxScore() => Rows.Select(row => row.Score).Append(0).Max();
}
