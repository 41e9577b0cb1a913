namespace Timberkeep.Rules;

/// <summary>A fixed deck of the challenge mode.</summary>
public sealed record ChallengeDeckTableData : ITableRow
{
    public int ID { get; init; }
    public int Tower1 { get; init; }
    public int Tower2 { get; init; }
    public int Tower3 { get; init; }
    public int Tower4 { get; init; }
    public int Tower5 { get; init; }
}
