namespace Timberkeep.Rules;

/// <summary>The decks of the challenge mode.</summary>
public sealed class ChallengeDeckTable : Table<ChallengeDeckTableData>
{
    private readonly Dictionary<int, int[]> dicTable = [];

    /// <summary>The five tower ids of a deck in slot order.</summary>
    public int[]? GetTowerIDs(int tableID) => dicTable.GetValueOrDefault(tableID);

    protected override void ReadTable(ChallengeDeckTableData row) =>
        dicTable.Upsert(row.ID, [row.Tower1, row.Tower2, row.Tower3, row.Tower4, row.Tower5]);
}
