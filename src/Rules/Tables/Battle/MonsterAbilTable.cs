namespace Timberkeep.Rules;

/// <summary>The monster abilities and boss skills.</summary>
public sealed class MonsterAbilTable : IndexedTable<MonsterAbilTableData>;
