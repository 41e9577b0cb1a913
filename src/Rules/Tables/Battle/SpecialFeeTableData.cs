namespace Timberkeep.Rules;

/// <summary>What entering a special mode costs.</summary>
public sealed record SpecialFeeTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>Free entries a day.</summary>
    public int Dailyfree { get; init; }

    /// <summary>Free entries a day for a holder of the season pass.</summary>
    public int Passfree { get; init; }

    public RewardType Costtype { get; init; }
    public int Costvalue { get; init; }
    public int Winreward { get; init; }
    public string Costicon { get; init; } = "";
}
