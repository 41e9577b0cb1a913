namespace Timberkeep.Rules;

/// <summary>The specials of the top battle level, by tower id.</summary>
public sealed class SpecialAbilTable : IndexedTable<SpecialAbilTableData>;
