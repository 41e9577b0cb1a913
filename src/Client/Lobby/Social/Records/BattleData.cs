namespace Timberkeep.LobbyScreens;

/// <summary>One side of a recorded game.</summary>
/// <param name="Towers">The side's deck as the server gave it, in a list shared by the records of one reply: a row shows each
/// tower's picture and tier, and only the deck whose tower the player opens is rebuilt with its abilities and potentials.</param>
public readonly record struct BattleData(uint UserID, string DisplayName, int Score, ReadOnlyMemory<RecordedTower> Towers)
{
    /// <summary>The deck rebuilt with its abilities and potentials, for the tower information window.</summary>
    public TowerData[] RestoreTowers()
    {
        var towers = Towers.Span;
        var restored = new TowerData[towers.Length];
        for (var slot = 0; slot < restored.Length; slot++)
            restored[slot] = TableManager.UserData.RestoreTower(towers[slot].TableID, towers[slot].Tier, towers[slot].Potentials);
        return restored;
    }
}

/// <summary>A tower of a recorded deck: no more than its information window is rebuilt from.</summary>
/// <param name="Potentials">In slot order; empty for a tower that has none.</param>
public readonly record struct RecordedTower(int TableID, int Tier, PotentialDatas[] Potentials);
