using System.Text.Json;

namespace Timberkeep.Rules;

/// <summary>The rows of one JSON asset, kept in file order.</summary>
public abstract class Table<T> : ITable
    where T : class, ITableRow
{
    private const string CreatePath = "Assets/Resource/Table/";

    private List<T> listTable = [];

    public string TableName { get; } = typeof(T).Name;

    public bool LoadComplete { get; private set; }

    /// <summary>Every row of the file, also one whose id a later row took over.</summary>
    public IReadOnlyList<T> Rows => listTable;

    public void Load(string assetName, string text)
    {
        if (assetName != TableName)
        {
            return;
        }

        try
        {
            listTable = TableJson.Parse<T>(text);
        }
        catch (JsonException error)
        {
            throw new TableLoadException(TableName, error.Message, error);
        }

        listTable.ForEach(Index);
        LoadComplete = true;
    }

    public T[] GetAllDatas() => [.. listTable];

    /// <summary>Writes the rows out as indented JSON, for use while editing the data.</summary>
    public virtual void Create(string createPath = CreatePath)
    {
        Directory.CreateDirectory(createPath);
        File.WriteAllText(Path.Combine(createPath, TableName + ".json"), TableJson.Write(listTable));
    }

    /// <summary>Enters one row into the table's indexes.</summary>
    protected abstract void ReadTable(T row);

    private void Index(T row)
    {
        try
        {
            ReadTable(row);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw new TableLoadException(TableName, $"row {row.ID}: {error.Message}", error);
        }
    }
}
