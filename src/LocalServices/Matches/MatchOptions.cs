namespace Timberkeep.LocalServices.Matches;

/// <summary>Settings of matchmaking and of the game rooms.</summary>
public sealed record MatchOptions
{
    /// <summary>The folder that holds <c>maps</c>.</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>Fixes maps, computer players, match codes and every roll within the matches; none draws a seed.</summary>
    public int? Seed { get; init; }

    /// <summary>How long a lone player waits for another before the computer steps in.</summary>
    public TimeSpan ComputerDelay { get; init; } = TimeSpan.FromSeconds(4);
}
