namespace Timberkeep.Rules;

/// <summary>A table is missing or cannot be read.</summary>
public sealed class TableLoadException(string tableName, string reason, Exception? cause = null)
    : Exception($"Cannot load {tableName}: {reason}", cause)
{
    public string TableName { get; } = tableName;

    public string Reason { get; } = reason;
}
