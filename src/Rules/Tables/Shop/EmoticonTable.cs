/*
 * Keeps emoticons by id and, filled in the same pass over the rows, their frame names already
 * split.
 */
namespace Timberkeep.Rules;

/// <summary>The emoticons.</summary>
public sealed class EmoticonTable : IndexedTable<EmoticonTableData>
{
    private readonly Dictionary<int, string[]> dicIcons = [];

    /// <summary>The frames of an emoticon.</summary>
    public string[]? GetIcons(int id) => dicIcons.GetValueOrDefault(id);

    public EmoticonTableData[] GetDefaultEmoticon() => [.. IndexedRows.Where(row => row.Initialemoticon == 1)];

    protected override void ReadTable(EmoticonTableData row)
    {
        base.ReadTable(row);
        // "a/b" gives two frames, an empty text one empty name. Upsert lets a later duplicate id
        // replace the frames along with its row.
        dicIcons.Upsert(row.ID, row.Itemicon.Split('/'));
    }
}
