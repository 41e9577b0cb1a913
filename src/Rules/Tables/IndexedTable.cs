namespace Timberkeep.Rules;

/// <summary>A table whose rows are found by id. Of two rows with one id the later wins, in the place of the earlier.</summary>
public abstract class IndexedTable<T> : Table<T>
    where T : class, ITableRow
{
    private readonly OrderedDictionary<int, T> dicTable = [];

    /// <summary>One row an id, in the order in which the ids first appear.</summary>
    protected IEnumerable<T> IndexedRows => dicTable.Values;

    public virtual T? GetData(int id) => dicTable.GetValueOrDefault(id);

    protected override void ReadTable(T row) => dicTable.Upsert(row.ID, row);
}
