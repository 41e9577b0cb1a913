namespace Timberkeep.Rules;

/// <summary>The tips of the loading and matchmaking screens.</summary>
public sealed class TipsTable : Table<TipsTableData>
{
    protected override void ReadTable(TipsTableData row)
    {
        // Read in file order only.
    }
}
