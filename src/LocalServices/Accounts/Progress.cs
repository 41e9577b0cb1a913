using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>The lifetime figures of a profile.</summary>
public sealed class Statistics
{
    public int Battles { get; set; }

    /// <summary>Ranked duels won.</summary>
    public int Wins { get; set; }

    /// <summary>Ranked duels won without losing a life.</summary>
    public int FlawlessWins { get; set; }

    public int RandomAbilityWins { get; set; }

    /// <summary>Challenge weeks ended in first place.</summary>
    public int TournamentWins { get; set; }

    public int HighScore { get; set; }
}

/// <summary>How far a player is with this season's pass.</summary>
public sealed class PassProgress
{
    public bool Owned { get; set; }

    public int FreeStepsReceived { get; set; }

    public int PaidStepsReceived { get; set; }

    public int StacksReceived { get; set; }
}

/// <summary>How far a player is with one list of missions.</summary>
public sealed class MissionProgress
{
    public Dictionary<AchievementGoal, int> Counts { get; set; } = [];

    /// <summary>Achievement table ids.</summary>
    public HashSet<int> Received { get; set; } = [];
}

public sealed record SeasonResult(int LastScore, int NewScore);

/// <summary>How often a good was bought in one stocking of the shop.</summary>
public sealed record Purchases(int Stocking, int Count);
