namespace Timberkeep.Rules;

/// <summary>Ties a sound id to its clip.</summary>
public sealed record SoundTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>The clip under "Sound/".</summary>
    public string AssetID { get; init; } = "";
}
