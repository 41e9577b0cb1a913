namespace Timberkeep.LobbyScreens;

/// <summary>One side of a recorded game.</summary>
/// <param name="TowerDatas">The side's deck, with its abilities and potentials.</param>
public sealed record BattleData(uint UserID, string DisplayName, int Score, List<TowerData> TowerDatas);
