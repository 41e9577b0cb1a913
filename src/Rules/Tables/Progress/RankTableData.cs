namespace Timberkeep.Rules;

/// <summary>A grade: a range of rank scores, both ends included.</summary>
public sealed record RankTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }
    public string Rankicon { get; init; } = "";
    public int Minscore { get; init; }
    public int Maxscore { get; init; }

    /// <summary>The factor on the life of the monsters in a duel at this grade.</summary>
    public float Pvpmonsterhealth { get; init; }

    /// <summary>Shown on the icon, unless it is "0".</summary>
    public string RankNumber { get; init; } = "";

    /// <summary>Plays over the icon when a duel changes the grade.</summary>
    public string Effect { get; init; } = "";

    public string Seasonrewardicon { get; init; } = "";
    public int Seasonrewardamount { get; init; }
}
