using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>What a tower does at one level. Distances are in the layout's units, hundredths of a world unit.</summary>
internal sealed class TowerStats
{
    private readonly Dictionary<int, float> powers = [];
    private readonly Perks perks;

    public TowerStats(GameTables tables, TowerTableData row, List<AbilityData> abilities, int level, Perks perks)
    {
        this.perks = perks;
        foreach (AbilityData ability in abilities)
        {
            powers.TryAdd(ability.ID, tables.TowerAbil2Table.GetPower(row.ID, ability, level));
        }

        Targets = (int)this[TowerAbility.Targets] switch
        {
            TowerAbility.TargetsGround => TowerAttackType.Ground,
            TowerAbility.TargetsSky => TowerAttackType.Sky,
            _ => TowerAttackType.All,
        };
        Splashes = Has(TowerAbility.SplashDamage);
        Pierces = Has(TowerAbility.TrueDamage);
        ShootsFromAbove = row.ProjectileType == TowerProjectileType.TargetHead;
        if (level == tables.PlayTable.First.Specabil && tables.SpecialAbilTable.GetData(row.ID) is { } special)
        {
            Apply(special, abilities.Find(ability => ability.ID == special.Abilid));
        }

        Damage = (this[TowerAbility.Damage] + this[TowerAbility.SplashDamage] + this[TowerAbility.TrueDamage]) * perks.Damage;
        Range = Math.Max(this[TowerAbility.Range], this[TowerAbility.EffectRange]) * perks.Range / MapLayout.WorldScale;
        AttacksPerSecond = (this[TowerAbility.AttackSpeed] + this[TowerAbility.PulseSpeed]) * perks.AttackSpeed;
    }

    public float Damage { get; }

    public float Range { get; }

    public float AttacksPerSecond { get; }

    public TowerAttackType Targets { get; private set; }

    public bool Splashes { get; private set; }

    /// <summary>Armour does not reduce its damage.</summary>
    public bool Pierces { get; private set; }

    public bool ShootsFromAbove { get; }

    /// <summary>Monsters shot at with each attack.</summary>
    public int Shots { get; private set; } = 1;

    public float RapidShotChance { get; private set; }

    public float SplashRadius => this[TowerAbility.SplashRadius] / MapLayout.WorldScale;

    /// <summary>It hurts everything in range instead of shooting.</summary>
    public bool Pulses => Has(TowerAbility.LifeShareDamage);

    public float MeteorDamage => this[TowerAbility.MeteorDamage] * perks.Damage;

    /// <summary>The chance of an effect that has no chance of its own; certain when the tower names none.</summary>
    public float TriggerChance => powers.GetValueOrDefault(TowerAbility.TriggerChance, 1);

    /// <summary>The power of an ability; 0 when the tower lacks it.</summary>
    public float this[int ability] => powers.GetValueOrDefault(ability);

    public bool Has(int ability) => powers.ContainsKey(ability);

    public float PulseDamage(float life) =>
        Math.Max(life * this[TowerAbility.LifeShareDamage] / 100, this[TowerAbility.LeastPulseDamage]) * perks.Damage;

    private void Apply(SpecialAbilTableData special, AbilityData replaced)
    {
        if (special.Abilid == TowerAbility.Targets)
        {
            Targets = (TowerAttackType)special.Abilvalue;
        }
        else if (special.Abilnewid != 0)
        {
            powers[special.Newid] = special.Newvalue;
            Pierces = special.Abilnewid == TowerAbility.TrueDamage;
            Splashes = !Pierces && special.Abilnewid != TowerAbility.Damage;
        }
        else if (special.Newid == SpecialAbilTableData.SecondTarget)
        {
            Shots = 2;
        }
        else if (special.Newid == SpecialAbilTableData.RapidShot)
        {
            RapidShotChance = special.Newvalue / 100;
        }
        else
        {
            // What a potential added to the old value it adds to the new one.
            powers[special.Abilid] = special.Abilvalue + replaced.CurrentPower - replaced.Value;
        }
    }
}
