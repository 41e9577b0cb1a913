namespace Timberkeep.Battle;

// The combat values, and how the abilities of the card turn into them. Distances are in world units and times in seconds.
public sealed partial class InGameTowerData
{
    private bool hasSpecialAbility;

    public int AttackPower { get; set; }

    public float AttackRange { get; set; }

    /// <summary>Shots a second.</summary>
    public float AttackSpeed { get; set; }

    /// <summary>Shots a second that a neighbour has given this site.</summary>
    public float AddAttackSpeed { get; set; }

    public float CoolTime { get; set; }

    public float SplashDamageRange { get; set; }

    /// <summary>The fraction taken off the time of a level-up.</summary>
    public float ReduceUpgradeTime { get; set; }

    /// <summary>Extra damage to the ordinary monsters of a wave, as a fraction.</summary>
    public float BossAddDamage { get; set; }

    public float DebuffDuration { get; set; }

    /// <summary>Percent of a monster's speed taken away.</summary>
    public float SlowDebuffPower { get; set; }

    /// <summary>Extra damage to summoned monsters, as a fraction.</summary>
    public float EliteMonsterAddDamage { get; set; }

    /// <summary>The chance of the buff with each hit, in thousandths.</summary>
    public int TriggerPercentage { get; set; }

    /// <summary>The tower grows stronger with every kill.</summary>
    public bool PowerUP { get; set; }

    /// <summary>Damage gained from kills so far.</summary>
    public int MonsterKillUpPower { get; set; }

    public int MeteorAttackPower { get; set; }

    /// <summary>The chance of a double level-up that a neighbour has given this site, in thousandths.</summary>
    public int LevelUpAddPercentage { get; set; }

    /// <summary>The fraction of a monster's present life that a pulse takes.</summary>
    public float HpPercentageDamage { get; set; }

    /// <summary>The fraction taken off the cost of a level-up.</summary>
    public float LevelUpReduceReqWood { get; set; }

    /// <summary>The fraction added to the sale price.</summary>
    public float SalePriceUp { get; set; }

    /// <summary>The reach of a pulse.</summary>
    public float EffectRange { get; set; }

    public TowerBuffType TowerBuffType { get; set; }

    /// <summary>The buff's effect, named without "Effects/".</summary>
    public string BuffEffect { get; set; } = "";

    public TowerDamageEffectType TowerDamageEffectType { get; set; }

    public TowerAttackType AttackType { get; set; }

    public TowerProjectileType TowerProjectileType { get; set; }

    public bool HasAbility(int towerAbilityTableID) => FindAbility(towerAbilityTableID) != null;

    /// <summary>The ability's power after potentials but before the level; 0 when the tower lacks it.</summary>
    public float GetAbilityValue(int towerAbilityTableID) => FindAbility(towerAbilityTableID)?.CurrentPower ?? 0;

    /// <summary>The first damage ability of the card decides; with none, the type stays.</summary>
    public void SetTowerDamageEffectType() =>
        TowerDamageEffectType = Card.AbilityDatas.Select(ability => DamageTypeOf(ability.ID)).FirstOrDefault(type => type != null)
            ?? TowerDamageEffectType;

    /// <summary>Works the combat values out afresh for the present level.</summary>
    public void RefreshTowerStatus()
    {
        foreach (var ability in Card.AbilityDatas)
        {
            if (TableManager.TowerAbilTable.GetData(ability.ID) is not { } row)
                continue;

            SetAbilityValue(ability.ID, TableManager.TowerAbil2Table.GetPower(Card.TableID, ability, Level));
            if (ability.ID == TowerAbility.Targets)
            {
                AttackType = (int)ability.Value switch
                {
                    TowerAbility.TargetsGround => TowerAttackType.Ground,
                    TowerAbility.TargetsSky => TowerAttackType.Sky,
                    _ => TowerAttackType.All,
                };
            }

            if (row.Bufftype != TowerBuffType.None)
                (TowerBuffType, BuffEffect) = (row.Bufftype, row.Buffeffect);
        }
    }

    /// <summary>Takes one ability's value, already worked out for the level. False for an ability that sets no combat value.</summary>
    public bool SetAbilityValue(int abilID, float value)
    {
        var decoded = Decode(abilID, value);
        RefreshAura();
        return decoded;
    }

    private static TowerDamageEffectType? DamageTypeOf(int abilID) => abilID switch
    {
        TowerAbility.Damage => TowerDamageEffectType.SigleAttack,
        TowerAbility.SplashDamage => TowerDamageEffectType.SplashDamage,
        TowerAbility.TrueDamage => TowerDamageEffectType.TrueDamage,
        TowerAbility.LifeShareDamage or TowerAbility.LeastPulseDamage => TowerDamageEffectType.AreaHealth,
        _ => null,
    };

    private AbilityData? FindAbility(int id)
    {
        if (TowerData == null)
            return null;

        foreach (var ability in TowerData.AbilityDatas)
        {
            if (ability.ID == id)
                return ability;
        }

        return null;
    }

    private bool Decode(int abilID, float value)
    {
        switch (abilID)
        {
            case TowerAbility.Damage or TowerAbility.SplashDamage or TowerAbility.TrueDamage:
                AttackPower = (int)value;
                break;
            case TowerAbility.AttackSpeed or TowerAbility.PulseSpeed:
                AttackSpeed = value;
                break;
            case TowerAbility.SplashRadius:
                SplashDamageRange = value;
                break;
            case TowerAbility.Range:
                AttackRange = value;
                break;
            case TowerAbility.HordeDamage:
                BossAddDamage = value;
                break;
            case TowerAbility.EffectDuration:
                DebuffDuration = value;
                break;
            case TowerAbility.Slow:
                SlowDebuffPower = value;
                break;
            case TowerAbility.TriggerChance or TowerAbility.StunChance or TowerAbility.MeteorChance:
                TriggerPercentage = (int)(value * 1000);
                break;
            case TowerAbility.PowerPerKill:
                PowerUP = true;
                break;
            case TowerAbility.MeteorDamage:
                MeteorAttackPower = (int)value;
                break;
            case TowerAbility.LuckyLevelUp:
                Field?.SetTowersLevelUpAddPercentage(Position, AttackRange, (int)(value * 10));
                break;
            case TowerAbility.NeighbourHaste:
                Field?.SetTowersAddAttackSpeed(Position, AttackRange, value);
                break;
            case TowerAbility.LifeShareDamage:
                HpPercentageDamage = value * 0.01f;
                break;
            case TowerAbility.EffectRange:
                EffectRange = AttackRange = value;
                break;
            default:
                return false;
        }

        return true;
    }

    private void RefreshAura()
    {
        if (TowerData == null || Row.Auraeffect is not { Length: > 0 } aura)
            return;

        if (!FX.Exists())
        {
            if (Assets.FindTemplate(FieldEffects.Folder + aura) is not { } template)
            {
                Log.Error("Not Found Effects === " + aura);
                return;
            }

            FX = FieldEffects.Spawn(template, Position);
        }

        FX.Transform.LocalScale = new Vector3(TowerDamageEffectType == TowerDamageEffectType.AreaHealth ? AttackRange : 1);
    }

    private void ApplySpecialAbility(SpecialAbilTableData special)
    {
        if (special.Changeprojectilename.Length > 0)
            ProjectileName = special.Changeprojectilename;

        if (special.Abilid == TowerAbility.Targets)
            AttackType = (TowerAttackType)(int)special.Abilvalue;
        else if (special.Abilnewid != 0)
            GainAbility(special);
        else if (special.Newid == 0)
            SetAbilityValue(special.Abilid, special.Abilvalue);
        else if (special.Newid == SpecialAbilTableData.SecondTarget)
            doubleTarget = true;
        else if (special.Newid == SpecialAbilTableData.RapidShot)
            rapidShotPercentage = special.Newvalue;
    }

    private void GainAbility(SpecialAbilTableData special)
    {
        // A tower that is degraded and advanced again comes by here twice.
        if (!hasSpecialAbility)
            Card.AbilityDatas.Add(new AbilityData(special.Newid, special.Newvalue));
        hasSpecialAbility = true;

        TowerDamageEffectType = special.Abilnewid switch
        {
            TowerAbility.Damage => TowerDamageEffectType.SigleAttack,
            TowerAbility.TrueDamage => TowerDamageEffectType.TrueDamage,
            _ => TowerDamageEffectType.SplashDamage,
        };
        if (TowerDamageEffectType == TowerDamageEffectType.SplashDamage && special.Newid == TowerAbility.SplashRadius)
            SplashDamageRange = special.Newvalue;
    }

    /// <summary>Takes over every value that belongs to the tower rather than to its site.</summary>
    private void TakeCombatValues(InGameTowerData other)
    {
        AttackPower = other.AttackPower;
        AttackRange = other.AttackRange;
        AttackSpeed = other.AttackSpeed;
        CoolTime = other.CoolTime;
        SplashDamageRange = other.SplashDamageRange;
        ReduceUpgradeTime = other.ReduceUpgradeTime;
        BossAddDamage = other.BossAddDamage;
        DebuffDuration = other.DebuffDuration;
        SlowDebuffPower = other.SlowDebuffPower;
        EliteMonsterAddDamage = other.EliteMonsterAddDamage;
        TriggerPercentage = other.TriggerPercentage;
        PowerUP = other.PowerUP;
        MonsterKillUpPower = other.MonsterKillUpPower;
        MeteorAttackPower = other.MeteorAttackPower;
        HpPercentageDamage = other.HpPercentageDamage;
        LevelUpReduceReqWood = other.LevelUpReduceReqWood;
        SalePriceUp = other.SalePriceUp;
        EffectRange = other.EffectRange;
        TowerBuffType = other.TowerBuffType;
        BuffEffect = other.BuffEffect;
        TowerDamageEffectType = other.TowerDamageEffectType;
        AttackType = other.AttackType;
        TowerProjectileType = other.TowerProjectileType;
        rapidShotPercentage = other.rapidShotPercentage;
        rapidDelayTime = other.rapidDelayTime;
        rapidShot = other.rapidShot;
        doubleTarget = other.doubleTarget;
        hasSpecialAbility = other.hasSpecialAbility;
    }
}
