namespace Timberkeep.Rules;

/// <summary>The tower abilities.</summary>
public sealed class TowerAbilTable : IndexedTable<TowerAbilTableData>
{
    /// <summary>The first ability that gives that buff.</summary>
    public TowerAbilTableData? GetDataByEffectType(TowerBuffType bufftype) => IndexedRows.FirstOrDefault(row => row.Bufftype == bufftype);
}
