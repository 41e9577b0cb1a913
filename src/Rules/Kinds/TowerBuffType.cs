/*
 * Sorts effects by kind; MonsterAbilTableData.Bufftype holds one of these too, so the values also
 * cover monster abilities and boss skills.
 */
namespace Timberkeep.Rules;

/// <summary>What an ability does to its target.</summary>
public enum TowerBuffType
{
    None = 0,
    Slow = 1,
    SpeedUp = 2,
    WoodSteal = 3,
    Meteor = 4,
    AutoLevleUp = 5,
    CurseAttackBlock = 6,
    Stun = 7,
    Accel = 8,
    Shield = 9,
    InstanceHit = 10,
    AttackSpeedUp = 11,
    IncreaseDamage = 12,
    TowerLoopEffect = 13,
    DamageDown = 14,
    Marking = 15,
    AllDebuff = 16,
}
