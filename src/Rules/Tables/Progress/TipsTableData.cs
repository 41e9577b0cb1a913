namespace Timberkeep.Rules;

/// <summary>A tip shown while the player waits.</summary>
public sealed record TipsTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }
}
