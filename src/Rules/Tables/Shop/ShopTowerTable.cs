namespace Timberkeep.Rules;

/// <summary>The draw chances of the tower boxes.</summary>
public sealed class ShopTowerTable : IndexedTable<ShopTowerTableData>;
