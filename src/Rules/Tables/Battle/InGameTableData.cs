namespace Timberkeep.Rules;

/// <summary>One battle level of a tower. Factors apply to the tower's build cost.</summary>
public sealed record InGameTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>Cost factor of the step to the next level; 0 at the last level.</summary>
    public int ReqWood { get; init; }

    public float Prob { get; init; }

    /// <summary>Factor of the sale price.</summary>
    public float Woodgain { get; init; }

    /// <summary>Seconds that the step to the next level takes.</summary>
    public int Adv { get; init; }
}
