namespace Timberkeep.Battle;

/// <summary>How a tower's hits work.</summary>
public enum TowerDamageEffectType
{
    SigleAttack = 0,

    /// <summary>The monster that is hit, and those around it.</summary>
    SplashDamage = 1,

    /// <summary>Ignores the monster's damage reduction.</summary>
    TrueDamage = 2,

    /// <summary>No shot: every monster in range loses a share of its life.</summary>
    AreaHealth = 3,
}
