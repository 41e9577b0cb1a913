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
