namespace Timberkeep.Rules;

/// <summary>The types of potential option.</summary>
public sealed class Potential1Table : IndexedTable<Potential1TableData>;
