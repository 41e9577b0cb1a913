namespace Timberkeep.Rules;

/// <summary>The reward for a range of places in the challenge ranking, both ends included.</summary>
public sealed record ChallengeRewardTableData : ITableRow
{
    public int ID { get; init; }
    public int Minrank { get; init; }
    public int Maxrank { get; init; }
    public RewardType Rewardtype { get; init; }
    public string Rewardicon { get; init; } = "";
    public int Rewardamount { get; init; }
}
