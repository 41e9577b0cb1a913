namespace Timberkeep.Rules;

/// <summary>The kind of a reward or a price.</summary>
public enum RewardType
{
    None = 0,
    Crystal = 1,
    Gold = 2,
    Ticket = 3,
    Star = 4,

    /// <summary>Real money.</summary>
    Cash = 5,

    Tower_common = 6,
    Tower_advanced = 7,
    Tower_rare = 8,
    Tower_hero = 9,
    Tower_random = 10,

    /// <summary>Copies of one particular tower.</summary>
    Towers = 11,

    TowerBox = 12,
    SeasonPass = 13,
}
