namespace Timberkeep.Rules;

/// <summary>The tiers of the tower classes.</summary>
public sealed class Potential2Table : IndexedTable<Potential2TableData>
{
    private readonly Dictionary<(int Class, int Tier, int Type), PotentialData> dicPotentialData = [];
    private readonly Dictionary<int, List<PotentialChangeData>> dicPotentialChangeTier = [];

    /// <summary>The tier beyond which no tower advances.</summary>
    public int MaxTier { get; private set; }

    public Potential2TableData? GetPotentail2TableData(int towerClass, int tier) =>
        IndexedRows.FirstOrDefault(row => row.Class == towerClass && row.Tier == tier);

    /// <summary>Copies needed to advance from a tier; 0 when the tier has no row.</summary>
    public float GetUpgradeReqCount(int towerClass, int tier) => GetPotentail2TableData(towerClass, tier)?.Reqamount ?? 0;

    public PotentialData? GetPotentialData(int towerClass, int tier, int addID) =>
        dicPotentialData.GetValueOrDefault((towerClass, tier, addID));

    /// <summary>The tiers at which a class's number of options changes: entry i opens slot i.</summary>
    public IReadOnlyList<PotentialChangeData>? GetPotentialChangeData(int towerClass) =>
        dicPotentialChangeTier.GetValueOrDefault(towerClass);

    protected override void ReadTable(Potential2TableData row)
    {
        MaxTier = Math.Max(MaxTier, row.Tier);
        base.ReadTable(row);
        InitPotData(row);
        InitChangeTier(row);
    }

    private void InitPotData(Potential2TableData row)
    {
        foreach ((int type, int min, int max) in row.GetRanges())
        {
            dicPotentialData.Upsert((row.Class, row.Tier, type), new PotentialData(min, max));
        }
    }

    private void InitChangeTier(Potential2TableData row)
    {
        if (row.Potnum != 0 && GetPotentialChangeData(row.Class)?[^1].Potnum != row.Potnum)
        {
            dicPotentialChangeTier.Append(row.Class, new PotentialChangeData(row.Tier, row.Potnum));
        }
    }
}
