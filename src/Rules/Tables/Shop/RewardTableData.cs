namespace Timberkeep.Rules;

/// <summary>A kind of reward. The reward of a single tower has that tower's id.</summary>
public sealed record RewardTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }
    public string Rewardicon { get; init; } = "";
    public RewardType Type { get; init; }
}
