namespace Timberkeep.Rules;

/// <summary>One tower of a player.</summary>
public sealed class TowerData
{
    public const int PotentialSlots = 3;

    public TowerData()
    {
    }

    /// <summary>Copies all but the buff, which comes back when the abilities are built again. The price arrays are shared.</summary>
    public TowerData(TowerData source)
    {
        InstanceID = source.InstanceID;
        TableID = source.TableID;
        Tier = source.Tier;
        Count = source.Count;
        InitialTier = source.InitialTier;
        AdvanceRate = source.AdvanceRate;
        AdvanceCosts = source.AdvanceCosts;
        SellPrices = source.SellPrices;
        source.Potentials.CopyTo(Potentials, 0);
        PotentialPositionsAverage = source.PotentialPositionsAverage;
        AbilityDatas = [.. source.AbilityDatas];
        CoopAbilityDatas = source.CoopAbilityDatas?.ToList();
    }

    /// <summary>The lobby service's id of this tower, by which deck slots name it.</summary>
    public int InstanceID { get; set; }

    public int TableID { get; set; }

    public int Tier { get; set; }

    /// <summary>The copies held towards the next tier.</summary>
    public int Count { get; set; }

    public TowerBuffType BuffType { get; set; }

    /// <summary>The buff's effect on its targets.</summary>
    public string BuffEffect { get; set; } = "";

    /// <summary>The buff's effect on the tower.</summary>
    public string Buffeffecttower { get; set; } = "";

    public int InitialTier { get; set; }

    /// <summary>Percent added to the chance of the next tier advance.</summary>
    public int AdvanceRate { get; set; }

    /// <summary>In the current match, element n is the wood for going from level n to n + 1; element 0 builds the tower.</summary>
    public int[] AdvanceCosts { get; set; } = [];

    /// <summary>In the current match, element n - 1 is the wood for selling at level n.</summary>
    public int[] SellPrices { get; set; } = [];

    public PotentialDatas[] Potentials { get; set; } = new PotentialDatas[PotentialSlots];

    /// <summary>The mean position of the options, 0 to 100.</summary>
    public float PotentialPositionsAverage { get; set; }

    public List<AbilityData> AbilityDatas { get; set; } = [];

    /// <summary>The abilities in co-operation; null when they are the same as in a duel.</summary>
    public List<AbilityData>? CoopAbilityDatas { get; set; }

    /// <summary>The power of the tower's option of that type; 0 when it has none.</summary>
    public float GetPotentialPower(int type) => Array.Find(Potentials, option => option.ID == type).Power;
}
