namespace Timberkeep.Rules;

/// <summary>One reward of the season pass.</summary>
public sealed record PassTableData : ITableRow
{
    public int ID { get; init; }
    public int Rewardid { get; init; }
    public int Count { get; init; }
    public PassTrack Type { get; init; }
}
