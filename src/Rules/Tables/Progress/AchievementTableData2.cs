/*
 * Wraps a row so that its numbered reward members can be walked by index, while the rest read
 * through to the row.
 */
namespace Timberkeep.Rules;

/// <summary>An achievement row with its three reward slots as arrays.</summary>
public sealed class AchievementTableData2(AchievementTableData row)
{
    public int ID => row.ID;
    public int TtileStringID => row.TtileStringID;
    public int ContentStringID => row.ContentStringID;
    public int Maxcount => row.Maxcount;
    public AchievementCategory Category => row.Category;
    public int Group => row.Group;
    public AchievementGoal Goal => row.Goal;
    /// <summary>
    /// Slot i pairs with entry i of Rewardamount; unused slots stay in as 0, so the length is 3.
    /// </summary>
    public int[] Reward { get; } = [row.Reward1, row.Reward2, row.Reward3];
    public int[] Rewardamount { get; } = [row.Reward1amount, row.Reward2amount, row.Reward3amount];
}
