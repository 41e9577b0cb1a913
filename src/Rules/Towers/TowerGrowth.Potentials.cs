namespace Timberkeep.Rules;

public sealed partial class TowerGrowth
{
    /// <summary>Gives a tower that very array of options. The mean position counts the slots before the first empty one.</summary>
    public static void PotentialDataChange(TowerData tower, PotentialDatas[] pots)
    {
        tower.Potentials = pots;
        tower.PotentialPositionsAverage = MeanPosition(pots.TakeWhile(option => option.ID != 0));
    }

    /// <summary>Rolls every option that the tower's tier allows. The types held before come up only when no others are left.</summary>
    public void CreatePotentialOptions(TowerData tower)
    {
        if (tables.TowerTable.GetData(tower.TableID) is not { Class: int towerClass })
        {
            return;
        }

        if (tables.Potential2Table.GetPotentail2TableData(towerClass, tower.Tier) is not { } tier)
        {
            tables.LogError(
                $"potential2tableData is NULL  Tower ID ==== {tower.TableID} : Tier === {tower.Tier} : Class === {towerClass}");
            return;
        }

        int count = Math.Min(tier.Potnum, TowerData.PotentialSlots);
        int[] heldBefore = [.. tower.Potentials.Select(option => option.ID)];
        for (int index = 0; index < count; index++)
        {
            Roll(tower, index, tower.Tier, towerClass, heldBefore);
        }

        tower.PotentialPositionsAverage = MeanPosition(tower.Potentials.Take(count));
    }

    /// <summary>Rolls one slot anew, with a type that none of the tower's slots holds.</summary>
    public void CratePotential(TowerData tower, int index, int tier, int towerClass) => Roll(tower, index, tier, towerClass, []);

    /// <summary>Works out where the power of an option that was rolled elsewhere lies in its range.</summary>
    public void CalculatePotentialOptionPosition(ref PotentialDatas option, int tier, int towerTableID)
    {
        if (option.ID == 0 || tables.TowerTable.GetData(towerTableID) is not { } row)
        {
            return;
        }

        PotentialData? range = tables.Potential2Table.GetPotentialData(row.Class, tier, option.ID);
        if (Required(range, $"Not Found Potential2Table ID === {option.ID}") is { } found && FindPotential(option.ID) is { } type)
        {
            option.PotentialPosition = found.PositionOf(option.Power, type.Divide);
        }
    }

    /// <summary>The power that an option at that position has at a tier; 0 when the tables do not give one.</summary>
    public float GetNextPotentialPower(int towerClass, int tier, int addID, float position)
    {
        PotentialData? range = tables.Potential2Table.GetPotentialData(towerClass, tier, addID);
        if (range is not null && tables.Potential1Table.GetData(addID) is { } type)
        {
            return range.PowerAt(position, type.Divide);
        }

        string fault = range is null ? "Potential2Table is Wrong Data :: " : "Potential1Table is Wrong Data:: ";
        tables.LogError($"{fault}_class === {towerClass} :: _tier === {tier} :: _addID === {addID}");
        return 0;
    }

    /// <summary>
    /// Raises a tower by one tier: its options keep their places in the stronger ranges, and a slot that opens is rolled.
    /// Checking the top tier, paying and refreshing the abilities are left to the caller.
    /// </summary>
    public void TowerTierUp(TowerData tower)
    {
        if (tables.TowerTable.GetData(tower.TableID) is not { Class: int towerClass })
        {
            return;
        }

        tower.Tier++;
        IReadOnlyList<PotentialChangeData> changes = tables.Potential2Table.GetPotentialChangeData(towerClass) ?? [];
        for (int index = 0; index < tower.Potentials.Length; index++)
        {
            ref PotentialDatas option = ref tower.Potentials[index];
            if (option.ID != 0)
            {
                option.Power = GetNextPotentialPower(towerClass, tower.Tier, option.ID, option.PotentialPosition);
            }
            else if (changes.ElementAtOrDefault(index)?.Tier == tower.Tier)
            {
                CratePotential(tower, index, tower.Tier, towerClass);
            }
        }

        tower.PotentialPositionsAverage = MeanPosition(tower.Potentials.Where(option => option.ID != 0));
    }

    private static float MeanPosition(IEnumerable<PotentialDatas> options) =>
        options.Select(option => option.PotentialPosition).DefaultIfEmpty().Average();

    private void Roll(TowerData tower, int index, int tier, int towerClass, int[] avoided)
    {
        if (DrawType(tower, avoided) is not { } typeID)
        {
            return;
        }

        if (tables.Potential2Table.GetPotentialData(towerClass, tier, typeID) is not { } range)
        {
            tables.LogError($"Not Found Potential2Table ID === {typeID} :: Tower Table ID === {tower.TableID}"
                + $" ::  _class ==== {towerClass} ::  _tier ==== {tier}");
        }
        else if (FindPotential(typeID) is { } type)
        {
            if (range.Min > range.Max)
            {
                tables.LogError($"Potential2Table Min above Max === {range.Min} > {range.Max} :: _class ==== {towerClass} ::  _tier ==== {tier}"
                    + $" :: _addID === {typeID}");
                range = new PotentialData(range.Max, range.Min);
            }

            float power = random.Next(range.Min, range.Max + 1) / type.Divide;
            tower.Potentials[index] = new PotentialDatas(typeID, power, range.PositionOf(power, type.Divide));
        }
    }

    private int? DrawType(TowerData tower, int[] avoided)
    {
        int[] types = tables.TowerTable.GetPotentialIDs(tower.TableID) ?? [];
        int[] free = Array.FindAll(types, type => !Array.Exists(tower.Potentials, option => option.ID == type));
        if (free.Length == 0)
        {
            tables.LogError($"No free potential type :: Tower Table ID === {tower.TableID}");
            return null;
        }

        int[] fresh = Array.FindAll(free, type => !avoided.Contains(type));
        int[] choices = fresh.Length > 0 ? fresh : free;
        return choices[random.Next(choices.Length)];
    }

    private Potential1TableData? FindPotential(int id) =>
        Required(tables.Potential1Table.GetData(id), $"Not Found potential1TableData ID === {id}");
}
