/*
 * Holds the ids as plain int constants, not an enum, so they compare with integer ids without a
 * cast.
 */
namespace Timberkeep.Rules;

/// <summary>Ids of the potential options. Every power is in percent.</summary>
public static class PotentialType
{
    public const int Damage = 40001;
    public const int SummonDamage = 40002;
    /// <summary>
    /// BattleFormulas.LevelUpCost takes its discount as a fraction, so a power of 15 has to reach
    /// it as 0.15.
    /// </summary>
    public const int LevelUpDiscount = 40003;
    public const int SalePrice = 40004;
    public const int AttackSpeed = 40005;
    public const int Range = 40006;
    public const int SplashRadius = 40007;
    public const int EffectDuration = 40008;
    public const int TriggerChance = 40009;
    public const int EffectPower = 40010;
    public const int HordeDamage = 40011;
    public const int LuckyLevel = 40012;
    public const int BuildTime = 40013;
    public const int LevelUpTime = 40014;
}
