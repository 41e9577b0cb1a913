namespace Timberkeep.Rules;

/// <summary>The battle levels of a tower. Level 0 is the construction itself.</summary>
public sealed class InGameTable : IndexedTable<InGameTableData>
{
    private const int LevelZeroID = 30000;

    public InGameTableData? GetLevel(int level) => GetData(LevelZeroID + level);
}
