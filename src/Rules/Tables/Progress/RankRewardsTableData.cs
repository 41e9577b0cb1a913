namespace Timberkeep.Rules;

/// <summary>A stop on the rank road.</summary>
public sealed record RankRewardsTableData : ITableRow
{
    public int ID { get; init; }
    public int Score { get; init; }

    /// <summary>The title shown at the stop; 0 for none.</summary>
    public int RankNameStringID { get; init; }

    /// <summary>Shown on the icon, unless it is "0".</summary>
    public string Ranknumber { get; init; } = "";

    public string Rankicon { get; init; } = "";
    public int Rewardid { get; init; }

    /// <summary>0 for a stop with nothing to claim.</summary>
    public int Rewardamount { get; init; }
}
