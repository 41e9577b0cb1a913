namespace Timberkeep.LocalServices.Matches;

/// <summary>A human player's place in a room, and the state of the player's connection.</summary>
internal sealed class Seat(Arena arena)
{
    public Arena Arena { get; } = arena;

    public uint UserId => Arena.Player.UserId;

    public bool Entered { get; set; }

    /// <summary>The player has asked for the start.</summary>
    public bool Ready { get; set; }

    /// <summary>The player has left, or stayed away too long.</summary>
    public bool Gone { get; set; }

    /// <summary>The player's outcome is in the account.</summary>
    public bool Settled { get; set; }

    public int OpenStreams { get; set; }

    /// <summary>The room's age when the player last had a stream open.</summary>
    public TimeSpan LastSeen { get; set; }
}
