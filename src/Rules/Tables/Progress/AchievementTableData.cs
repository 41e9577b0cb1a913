namespace Timberkeep.Rules;

/// <summary>A mission, or one step of an achievement.</summary>
public sealed record AchievementTableData : ITableRow
{
    public int ID { get; init; }
    public int TtileStringID { get; init; }
    public int ContentStringID { get; init; }
    public int Maxcount { get; init; }
    public AchievementCategory Category { get; init; }
    public int Reward1 { get; init; }
    public int Reward1amount { get; init; }
    public int Reward2 { get; init; }
    public int Reward2amount { get; init; }
    public int Reward3 { get; init; }
    public int Reward3amount { get; init; }

    /// <summary>The rows of one group are the steps of one achievement, in file order; 0 stands alone.</summary>
    public int Group { get; init; }

    /// <summary>What the lobby service counts towards <see cref="Maxcount"/>.</summary>
    public AchievementGoal Goal { get; init; }
}
