namespace Timberkeep.Rules;

/// <summary>One tier of one tower class: its potential options and what advancing and re-rolling cost.</summary>
public sealed partial record Potential2TableData : ITableRow
{
    public int ID { get; init; }
    public int Class { get; init; }
    public int Tier { get; init; }

    /// <summary>Options held at this tier, 0 to 3.</summary>
    public int Potnum { get; init; }

    /// <summary>Chance in percent that the advance from this tier succeeds.</summary>
    public int Advprob { get; init; }

    /// <summary>Copies that the advance uses up.</summary>
    public int Reqamount { get; init; }

    public RewardType Advcost { get; init; }
    public int Advcostamount { get; init; }

    /// <summary>A re-roll costs both reset prices at once.</summary>
    public RewardType Resetcost1 { get; init; }

    public int Resetcost1amount { get; init; }
    public RewardType Resetcost2 { get; init; }
    public int Resetcost2amount { get; init; }

    /// <summary>The currency of restoring the options held before a re-roll.</summary>
    public RewardType Returncost { get; init; }

    public int Returncostamount { get; init; }
}
