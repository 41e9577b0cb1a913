namespace Timberkeep.Rules;

/// <summary>Names an asset bundle.</summary>
public sealed record AssetBundleTableData : ITableRow
{
    public int ID { get; init; }
    public string Assetname { get; init; } = "";
}
