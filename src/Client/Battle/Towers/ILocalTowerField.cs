namespace Timberkeep.Battle;

/// <summary>A battle that the client decides by itself.</summary>
public interface ILocalTowerField : ITowerField
{
    /// <summary>A shot of the tower has arrived or, with no target, an area tower pulses.</summary>
    void MonsterDamage(FieldMonster? target, InGameTowerData towerData);

    /// <summary>The monster that the tower would shoot at if its present target were not there.</summary>
    FieldMonster? FindSecondTarget(InGameTowerData towerData);
}
