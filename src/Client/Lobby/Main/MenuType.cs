namespace Timberkeep.LobbyScreens;

/// <summary>The lobby's pages, from left to right.</summary>
public enum MenuType
{
    Shop,
    Tower,
    Lobby,
    Event,
    Social,

    /// <summary>The number of pages.</summary>
    End,
}
