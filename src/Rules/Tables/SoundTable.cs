namespace Timberkeep.Rules;

/// <summary>The music and the sound effects.</summary>
public sealed class SoundTable : IndexedTable<SoundTableData>;
