namespace Timberkeep.Battle;

/// <summary>What a tower is busy with.</summary>
public enum TowerFunctionType
{
    None = 0,

    /// <summary>Its construction or a level-up is running.</summary>
    LevelUp = 1,
}
