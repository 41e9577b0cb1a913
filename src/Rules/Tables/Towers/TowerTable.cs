namespace Timberkeep.Rules;

/// <summary>The kinds of tower.</summary>
public sealed class TowerTable(Action<string>? logError = null) : IndexedTable<TowerTableData>
{
    private readonly Dictionary<int, int[]> dicTowerPotentialIDs = [];
    private readonly Dictionary<int, string[]> dicTowerIconNames = [];

    public override TowerTableData? GetData(int id)
    {
        TowerTableData? row = base.GetData(id);
        if (row is null)
        {
            logError?.Invoke($"Not Found Tower Data !!! ID === {id}");
        }

        return row;
    }

    /// <summary>The potential types that a tower can roll.</summary>
    public int[]? GetPotentialIDs(int towerID) => GetData(towerID) is null ? null : dicTowerPotentialIDs[towerID];

    /// <summary>The picture of a tower at a tier; empty when there is none.</summary>
    public string GetTowerIconName(int towerID, int tier)
    {
        if (GetData(towerID) is not { } row)
        {
            return "";
        }

        if (dicTowerIconNames[towerID].ElementAtOrDefault(tier - row.Initialtier) is { } name)
        {
            return name;
        }

        logError?.Invoke("GetTowerIconName Out of Index");
        return "";
    }

    /// <summary>The starting deck, in slot order.</summary>
    public TowerTableData[] GetDefaultTowers() => [.. IndexedRows.Where(row => row.Initialtower == 1).Take(TowerDeck.Size)];

    protected override void ReadTable(TowerTableData row)
    {
        dicTowerPotentialIDs.Upsert(row.ID, Array.ConvertAll(row.Pottype.Split('/'), int.Parse));
        base.ReadTable(row);
        dicTowerIconNames.Add(row.ID, row.Towericon.Split('/'));
    }
}
