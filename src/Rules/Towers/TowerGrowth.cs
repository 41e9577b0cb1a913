namespace Timberkeep.Rules;

/// <summary>
/// How towers get their abilities, potential options and tiers. A row that is missing is logged and leaves the tower as it was.
/// </summary>
public sealed partial class TowerGrowth(GameTables tables, Random random)
{
    /// <summary>A tower that is in no collection, with its abilities at their base values and freshly rolled options.</summary>
    public TowerData CreateTowerData(int tableID, int tier)
    {
        var tower = new TowerData { TableID = tableID, Tier = tier };
        if (tables.TowerTable.GetData(tableID) is { } row)
        {
            tower.InitialTier = row.Initialtier;
            CreateAbility(tower, duel: true);
            CreatePotentialOptions(tower);
        }

        return tower;
    }

    /// <summary>A tower with known options, of which only the types and powers are read, and its abilities after them.</summary>
    public TowerData RestoreTower(int tableID, int tier, IEnumerable<PotentialDatas> options)
    {
        var tower = new TowerData { TableID = tableID, Tier = tier };
        if (tables.TowerTable.GetData(tableID) is not { } row)
        {
            return tower;
        }

        var slots = new PotentialDatas[TowerData.PotentialSlots];
        foreach ((int index, PotentialDatas option) in options.Take(slots.Length).Index())
        {
            if (option.Power != 0 && tables.Potential1Table.GetData(option.ID) is not null)
            {
                slots[index] = new PotentialDatas(option.ID, option.Power);
                CalculatePotentialOptionPosition(ref slots[index], tier, tableID);
            }
        }

        tower.InitialTier = row.Initialtier;
        CreateAbility(tower, duel: true);
        PotentialDataChange(tower, slots);
        RefreshAbility(tower);
        RefreshCoopAbility(tower);
        return tower;
    }

    /// <summary>Applies a potential's power to a value, in the way that the potential's calculator type names.</summary>
    public float GetValue(float originalValue, float potentialPower, int calculatorType)
    {
        switch (calculatorType)
        {
            case 1:
                return originalValue * (1 + potentialPower);
            case 2:
                return originalValue * (1 - potentialPower);
            case 3:
                return originalValue - potentialPower;
            case 4:
                return originalValue + potentialPower;
            case 5:
                return originalValue - ((1 - originalValue) * potentialPower);
            default:
                tables.LogError($"not found caltype === {calculatorType}");
                return originalValue;
        }
    }

    /// <summary>Gives a tower the abilities of its row at their base values, and the buff of the last one that has any.</summary>
    /// <param name="duel">False lets the co-operation abilities set the buff too.</param>
    public void CreateAbility(TowerData tower, bool duel)
    {
        if (tables.TowerTable.GetData(tower.TableID) is not { } row)
        {
            return;
        }

        tower.AbilityDatas = row.GetAbilities();
        ReadBuffs(tower, tower.AbilityDatas, apply: true);
        if (row.Debufftower != 0)
        {
            tower.CoopAbilityDatas = row.GetCoopAbilities();
            ReadBuffs(tower, tower.CoopAbilityDatas, apply: !duel);
        }
    }

    /// <summary>Applies the tower's options to its duel abilities.</summary>
    public void RefreshAbility(TowerData tower)
    {
        List<AbilityData> abilities = tower.AbilityDatas;
        List<float>? shares = null;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i].ID == TowerAbility.Level1Chance)
            {
                shares ??= [];
            }

            if (ApplyPotential(tower, abilities, i))
            {
                shares?.Add(abilities[i].CurrentPower);
            }
        }

        // The first ability takes what the other shares leave of 100 percent.
        if (shares is not null)
        {
            abilities[0] = abilities[0] with { CurrentPower = 100 - shares.Skip(1).Sum() };
        }
    }

    /// <summary>Applies the tower's options to its co-operation abilities, if it has any.</summary>
    public void RefreshCoopAbility(TowerData tower)
    {
        List<AbilityData> abilities = tower.CoopAbilityDatas ?? [];
        for (int i = 0; i < abilities.Count; i++)
        {
            ApplyPotential(tower, abilities, i);
        }
    }

    private void ReadBuffs(TowerData tower, List<AbilityData> abilities, bool apply)
    {
        foreach (AbilityData ability in abilities)
        {
            if (FindAbility(ability.ID) is { Bufftype: not TowerBuffType.None } row && apply)
            {
                tower.BuffType = row.Bufftype;
                tower.BuffEffect = row.Buffeffect;
                tower.Buffeffecttower = row.Buffeffecttower;
            }
        }
    }

    /// <returns>Whether the ability is one that a potential can change.</returns>
    private bool ApplyPotential(TowerData tower, List<AbilityData> abilities, int index)
    {
        AbilityData ability = abilities[index];
        if (ability.ID == 0 || FindAbility(ability.ID) is not { Affectpot: not 0 and int typeID })
        {
            return false;
        }

        if (tables.Potential1Table.GetData(typeID) is not { } type)
        {
            tables.LogError($"Potential1Table Not Found id == {typeID}");
            return false;
        }

        float power = tower.GetPotentialPower(typeID) * (type.Divide100 == 1 ? 0.01f : 1);
        abilities[index] = ability with { CurrentPower = GetValue(ability.Value, power, type.Caltype) };
        return true;
    }

    private TowerAbilTableData? FindAbility(int id) => Required(tables.TowerAbilTable.GetData(id), $"Not Found Table id === {id}");

    private T? Required<T>(T? row, string complaint)
        where T : class
    {
        if (row is null)
        {
            tables.LogError(complaint);
        }

        return row;
    }
}
