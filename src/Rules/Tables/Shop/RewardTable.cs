/*
 * Finds rewards by id and tells which are towers.
 */
namespace Timberkeep.Rules;

/// <summary>Everything that can be given.</summary>
public sealed class RewardTable : IndexedTable<RewardTableData>
{
    public const int CrystalID = 1;
    public const int GoldID = 2;

    /// <summary>
    /// An unknown id gives null, which equals no type, hence false.
    /// </summary>
    public bool IsTower(int id) => GetData(id)?.Type == RewardType.Towers;
}
