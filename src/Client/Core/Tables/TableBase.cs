namespace Timberkeep.Core;

/// <summary>
/// A table that takes no part in start-up: it reads the resource "Table/" and its row class's name as soon as it is
/// constructed, and hands each row to <see cref="ReadTable"/> in file order.
/// </summary>
public abstract class TableBase<T>
{
    protected TableBase()
    {
        var path = "Table/" + typeof(T).Name;
        if (Util.FindTextResource(path, ".json") is { } text)
            TableJson.Parse<T>(text).ForEach(ReadTable);
        else
            Log.Error("Not Found Table Data === " + path);
    }

    /// <summary>Runs before the body of the derived constructor, so it can rely on field initialisers only.</summary>
    protected abstract void ReadTable(T row);
}
