namespace Timberkeep.Rules;

/// <summary>The abilities of the random-ability mode.</summary>
public sealed class RandomAbilityTable : IndexedTable<RATableData>;
