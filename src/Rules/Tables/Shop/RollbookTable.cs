namespace Timberkeep.Rules;

/// <summary>The attendance rewards, one row a day.</summary>
public sealed class RollbookTable : Table<RollbookTableData>
{
    protected override void ReadTable(RollbookTableData row)
    {
        // Read in file order only.
    }
}
