namespace Timberkeep.Rules;

/// <summary>What a mission or achievement counts.</summary>
public enum AchievementGoal
{
    None = 0,
    PlayMatches = 1,
    WinDuels = 2,
    WinWithAllLives = 3,
    PlayCoop = 4,
    PlayRandomAbility = 5,
    PlayChallenge = 6,
    BuildTowers = 7,
    LevelUpTowers = 8,
    SummonMonsters = 9,
    KillMonsters = 10,
    KillBosses = 11,
    AdvanceTowers = 12,
    RerollPotentials = 13,
    BuyGoods = 14,

    /// <summary>The best rank score so far.</summary>
    ReachScore = 15,

    /// <summary>The kinds of tower owned.</summary>
    OwnTowers = 16,
}
