namespace Timberkeep.Client.Tests.Data;

internal static class TableFixture
{
    /// <summary>Loads the rows through their file format, as the game does.</summary>
    public static GameTables With<T>(this GameTables tables, params T[] rows)
    {
        tables.Offer(typeof(T).Name, TableJson.Write(rows));
        return tables;
    }
}
