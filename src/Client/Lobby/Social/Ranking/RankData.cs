namespace Timberkeep.LobbyScreens;

/// <summary>One entry of a ranking.</summary>
public record struct RankData(int Rank, uint UserID, string UserDisplayName, int Score);
