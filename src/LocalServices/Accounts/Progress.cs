using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Accounts;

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
