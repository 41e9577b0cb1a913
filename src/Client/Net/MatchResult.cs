namespace Timberkeep.Net;

public enum BattleResult
{
    Draw = 0,
    Win = 1,
    Lose = 2,
}

/// <summary>How a match ended for the player.</summary>
/// <param name="Score">The rank score, or in the challenge and co-operation modes the mode's own score.</param>
/// <param name="RewardBox">A box was won; it holds <paramref name="RewardCount"/> cards of the tower <paramref name="RewardID"/>.</param>
/// <param name="LimitCrystalReward">The day's crystal rewards are used up.</param>
public sealed record MatchResult(
    BattleResult Result, int Score, int ChangeScore, int Gold, int Crystal, bool RewardBox, int RewardID, int RewardCount, bool LimitCrystalReward);
