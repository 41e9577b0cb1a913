/*
 * Keeps goods by id, with their picture names split once at load instead of at each lookup.
 */
namespace Timberkeep.Rules;

/// <summary>The goods of every shop section.</summary>
public sealed class ShopTable : IndexedTable<ShopTableData>
{
    private readonly Dictionary<int, string[]> dicIcons = [];

    /// <summary>
    /// Reads IndexedRows, not Rows, so a good replaced by a later row of the same id is not listed
    /// twice.
    /// </summary>
    public ShopTableData[] GetDataByCategory(ShopType category) => [.. IndexedRows.Where(row => row.Category == category)];

    public string[]? GetIconNames(int id) => dicIcons.GetValueOrDefault(id);

    protected override void ReadTable(ShopTableData row)
    {
        base.ReadTable(row);
        dicIcons.Upsert(row.ID, row.Itemicon.Split('/'));
    }
}
