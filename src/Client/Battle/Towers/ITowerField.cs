namespace Timberkeep.Battle;

/// <summary>The battle scene, as the towers on it see it.</summary>
public interface ITowerField
{
    /// <summary>Gives the value to every own slot that <see cref="InGameTowerData.IsNeighbourOf"/> the position.</summary>
    void SetTowersLevelUpAddPercentage(Vector3 position, float range, int levelUpPercent);

    /// <inheritdoc cref="SetTowersLevelUpAddPercentage"/>
    void SetTowersAddAttackSpeed(Vector3 position, float range, float attackSpeed);
}
