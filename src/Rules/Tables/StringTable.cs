namespace Timberkeep.Rules;

/// <summary>Every text that the player reads.</summary>
public sealed class StringTable : IndexedTable<StringTableData>;
