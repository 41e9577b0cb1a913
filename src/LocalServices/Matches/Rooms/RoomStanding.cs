namespace Timberkeep.LocalServices.Matches;

/// <summary>How far a player of a room has come into its match.</summary>
public enum RoomStanding
{
    /// <summary>The player has not entered the room.</summary>
    NotEntered,

    /// <summary>The match has not begun: not every player has asked for the start.</summary>
    NotStarted,

    Playing,
}
