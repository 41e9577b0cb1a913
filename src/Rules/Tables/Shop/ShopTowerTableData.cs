namespace Timberkeep.Rules;

/// <summary>The chance of each tower class in a box, in percent, as it is shown.</summary>
public sealed record ShopTowerTableData : ITableRow
{
    public int ID { get; init; }
    public string Normal { get; init; } = "";
    public string Advanced { get; init; } = "";
    public string Rare { get; init; } = "";
    public string Hero { get; init; } = "";
}
