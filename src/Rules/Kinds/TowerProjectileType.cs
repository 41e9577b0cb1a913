namespace Timberkeep.Rules;

/// <summary>Where a projectile starts.</summary>
public enum TowerProjectileType
{
    None = 0,
    TowerStart = 1,

    /// <summary>It drops from above the target.</summary>
    TargetHead = 2,
}
