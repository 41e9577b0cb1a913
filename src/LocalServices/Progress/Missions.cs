/*
 * Lists missions and achievements with their progress and pays a reward unless it is marked as
 * received. List and Claim share three helpers: ProgressOf measures, IsReceived looks up what was
 * paid, and OpenEntries picks what is on offer. In a chain the first unreceived step in table
 * order is open, so with steps A, B and C and only A received, B shows; after C the last step
 * stays listed as received.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using Timberkeep.Rules;
using static Lobby.GetAchievementListResponse.Types;
using static Lobby.ReceiveAchievementRewardResponse.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>Daily missions, weekly missions and achievements. The steps of an achievement open one after another.</summary>
internal sealed class Missions(GameTables tables, Rewards rewards)
{
    /// <summary>
    /// Progress beyond the goal is cut off: 14 of 10 shows as 10.
    /// </summary>
    public GetAchievementListResponse List(Account account, AchievementCategory category) => new()
    {
        List =
        {
            OpenEntries(account, category).Select(entry => new AchievementData
            {
                AchievementTableID = entry.ID,
                Count = Math.Min(ProgressOf(account, entry), entry.Maxcount),
                ReceivedReward = IsReceived(account, entry),
            }),
        },
    };

    public ReceiveAchievementRewardResponse Claim(Account account, int id)
    {
        if (tables.AchievementTable.GetData(id) is not { } entry)
        {
            return new() { Result = ReceiveAchievementRewardResult.InvalidTableId };
        }

        if (IsReceived(account, entry))
        {
            return new() { Result = ReceiveAchievementRewardResult.AlreadyReceived };
        }

        // A later step of a chain may have enough progress already, but until the steps before it
        // are received it counts as not complete.
        if (ProgressOf(account, entry) < entry.Maxcount || !OpenEntries(account, entry.Category).Contains(entry))
        {
            return new() { Result = ReceiveAchievementRewardResult.NotComplete };
        }

        account.MissionsOf(entry.Category).Received.Add(id);
        // Zip pairs rewards with amounts by position and stops at the shorter list.
        return new() { Reward = rewards.Grant(account, entry.Reward.Zip(entry.Rewardamount, (reward, count) => new Prize(reward, count))) };
    }

    private static bool IsReceived(Account account, AchievementTableData2 entry) =>
        account.MissionsOf(entry.Category).Received.Contains(entry.ID);

    /// <summary>
    /// Score and tower goals read the account itself; the others use the category's counters, with
    /// 0 when nothing was counted.
    /// </summary>
    private static int ProgressOf(Account account, AchievementTableData2 entry) => entry.Goal switch
    {
        AchievementGoal.ReachScore => account.Statistics.HighScore,
        AchievementGoal.OwnTowers => account.Towers.Count,
        var goal => account.MissionsOf(entry.Category).Counts.GetValueOrDefault(goal),
    };

    /// <summary>The entries that stand alone, and of each chain the first step not received or else the last.</summary>
    private IEnumerable<AchievementTableData2> OpenEntries(Account account, AchievementCategory category) =>
        tables.AchievementTable.GetDataByCategory(category)
            .GroupBy(entry => (entry.Group, entry.Group == 0 ? entry.ID : 0))
            .Select(steps => steps.FirstOrDefault(step => !IsReceived(account, step)) ?? steps.Last());
}
