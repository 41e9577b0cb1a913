namespace Timberkeep.Rules;

/// <summary>Ids of the tower abilities. Distances are in world units and times in seconds.</summary>
public static class TowerAbility
{
    public const int Damage = 10021;

    /// <summary>Attacks a second.</summary>
    public const int AttackSpeed = 10022;

    /// <summary>What the tower hits, as a string id: <see cref="TargetsGround"/>, <see cref="TargetsSky"/>, else both.</summary>
    public const int Targets = 10023;

    public const int SplashDamage = 10024;
    public const int SplashRadius = 10025;
    public const int Range = 10026;

    /// <summary>Extra damage to the ordinary monsters of a wave, as a fraction. Bosses and summons take none of it.</summary>
    public const int HordeDamage = 10027;

    public const int EffectDuration = 10028;

    /// <summary>Percent of a monster's speed taken away.</summary>
    public const int Slow = 10029;

    /// <summary>The chance of the tower's effect, as a fraction.</summary>
    public const int TriggerChance = 10030;

    /// <summary>Pulses a second of a tower that acts on an area.</summary>
    public const int PulseSpeed = 10032;

    /// <summary>Damage gained with each kill, times the level.</summary>
    public const int PowerPerKill = 10034;

    public const int Level2Chance = 10035;
    public const int Level3Chance = 10036;
    public const int Level4Chance = 10037;
    public const int MeteorDamage = 10038;

    /// <summary>Percent chance that a neighbour's level-up jumps two levels.</summary>
    public const int LuckyLevelUp = 10039;

    /// <summary>The percent that the chances of the higher levels leave over.</summary>
    public const int Level1Chance = 10040;

    /// <summary>How long one of the opponent's towers is kept from attacking.</summary>
    public const int Seal = 10041;

    /// <summary>Attacks a second added to the towers in range.</summary>
    public const int NeighbourHaste = 10042;

    public const int StunChance = 10043;

    /// <summary>A kill may raise the tower's level at no cost.</summary>
    public const int FreeLevelUp = 10044;

    /// <summary>Percent of its current life that each monster in range loses with a pulse.</summary>
    public const int LifeShareDamage = 10046;

    /// <summary>Damage that armour does not reduce.</summary>
    public const int TrueDamage = 10049;

    public const int MeteorChance = 10050;
    public const int EffectRange = 10051;
    public const int GatherWood = 10056;

    /// <summary>No tower has it. It shows a monster's shield: the battle removes a shield only for a tower ability.</summary>
    public const int ShieldDisplay = 10060;

    /// <summary>The tower aims at a point of the road instead of a monster.</summary>
    public const int GroundBlast = 10072;

    public const int StealWood = 10076;
    public const int LeastPulseDamage = 10086;

    /// <summary>Not an ability: a value of <see cref="Targets"/>, like the next.</summary>
    public const int TargetsGround = 100021;

    public const int TargetsSky = 100022;
}
