namespace Timberkeep.Rules;

/// <summary>The battle parameters.</summary>
public sealed class PlayTable : IndexedTable<PlayTableData>
{
    /// <summary>The row that scores a co-operation match.</summary>
    public const int CoopID = 30008;

    /// <summary>The row that all other readers use: the first of the file, whatever its id.</summary>
    public PlayTableData First => Rows.Count > 0 ? Rows[0] : throw new InvalidOperationException($"{TableName} has no rows.");
}
