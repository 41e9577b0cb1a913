namespace Timberkeep.Rules;

/// <summary>The attendance reward of one day.</summary>
public sealed record RollbookTableData : ITableRow
{
    public int ID { get; init; }
    public int Rewardid { get; init; }
    public int Rewardamount { get; init; }

    /// <summary>The scale of the icon on the board.</summary>
    public float Rewardsize { get; init; }
}
