/*
 * Drives mail, attendance, the season pass, season change, rank rewards and missions through the
 * lobby client, as a player would. Tests set up an account with Ann.Edit, claim something, and
 * compare the reply with the user data read before and after. Time moves only through the test
 * clock, by whole days or to an exact moment. Steps within a test build on each other, so their
 * order matters.
 */
using Lobby;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.GetAchievementListRequest.Types;
using static Lobby.GetPassStackRewardCountResponse.Types;
using static Lobby.GetSeasonResultResponse.Types;
using static Lobby.ReceiveAchievementRewardResponse.Types;
using static Lobby.ReceiveAttendanceRewardResponse.Types;
using static Lobby.ReceiveMailResponse.Types;
using static Lobby.ReceivePassRewardResponse.Types;
using static Lobby.ReceivePassStackRewardResponse.Types;
using static Lobby.ReceiveRankRewardResponse.Types;

namespace Timberkeep.LocalServices.Tests;

public class ProgressTests : ServiceTest
{
    [Fact]
    public void The_welcome_mail_grants_the_pass_once()
    {
        // Has to be read before the mail is received, as it is the state that the reward is
        // measured against.
        var before = UserData();
        var mail = Assert.Single(Client.GetMailList(User).Mails);

        var reward = Client.ReceiveMail(new() { User = User, MailID = mail.MailID }).Reward;

        AssertReceived(before, reward);
        Assert.True(reward.AddSeasonPass && UserData().SeasonPass && !before.SeasonPass);
        Assert.Empty(Client.GetMailList(User).Mails);
        Assert.Equal(ReceiveMailRewardResult.InvalidMailId, Client.ReceiveMail(new() { User = User, MailID = mail.MailID }).Result);
    }

    [Fact]
    public void Attendance_gives_one_day_of_the_board_at_each_visit_and_starts_over()
    {
        int days = Tables.RollbookTable.Rows.Count;
        // Runs one visit more than the board has days, so the last visit lands on index 0 again.
        // The gaps alternate between one and two days, which shows that a missed day neither skips
        // a reward nor restarts the board.
        for (int visit = 0; visit <= days; visit++, PassDays(1 + visit % 2))
        {
            var before = UserData();
            Assert.Equal(new() { CurrentAttendanceIndex = visit % days, CanReceiveReward = true }, Client.GetAttendanceData(User));
            AssertReceived(before, Client.ReceiveAttendanceReward(User).Reward);
            // The index stays on the day just received and moves on at the next visit.
            // CanReceiveReward is left at its default, so the comparison also demands that it is
            // false.
            Assert.Equal(new() { CurrentAttendanceIndex = visit % days }, Client.GetAttendanceData(User));
            Assert.Equal(ReceiveAttendanceRewardResult.AlreadyReceived, Client.ReceiveAttendanceReward(User).Result);
        }
    }

    [Fact]
    public void Pass_steps_need_stars_order_and_for_the_paid_track_the_pass()
    {
        // 29 stars are enough for the steps with index 0 and 1 but not for index 2, which is what
        // separates NotEnoughStar from the refusals about order.
        Ann.Edit(account => account.Wallet.Star = 29);

        Assert.Equal(ReceivePassRewardResult.NotOwnedPaidPass, Step(free: false, 0).Result);
        Assert.Equal(ReceivePassRewardResult.InvalidRewardIndex, Step(free: true, -1).Result);
        Assert.Equal(ReceivePassRewardResult.NotReceivePreviousReward, Step(free: true, 1).Result);
        // The reply counts the steps received and does not repeat the index sent: claiming index 0
        // gives 1, and claiming index 1 gives 2.
        Assert.Equal(1, Step(free: true, 0).LastFreeRewardIndex);
        Assert.Equal(ReceivePassRewardResult.AlreadyReceived, Step(free: true, 0).Result);
        Assert.Equal(2, Step(free: true, 1).LastFreeRewardIndex);
        Assert.Equal(ReceivePassRewardResult.NotEnoughStar, Step(free: true, 2).Result);
        Assert.Equal(GetPassStackRewardCountResult.NotOwnedSeasonPass, Client.GetPassStackRewardCount(User).Result);
        var info = Client.GetPassRewardInfo(User);
        // The refused claim on the paid track must leave its count at 0.
        Assert.Equal((2, 0), (info.LastFreeRewardIndex, info.LastPaidRewardIndex));
    }

    [Fact]
    public void Stars_beyond_the_paid_track_stack_up_gold_to_a_limit()
    {
        // 435 stars reach past all 40 paid steps with enough left for three stacks. The stacks are
        // still refused until those steps have been claimed.
        Ann.Edit(account => (account.Wallet.Star, account.Pass.Owned) = (435, true));
        Assert.Equal(ReceivePassStackRewardResult.NotReceivePreviousReward, Client.ReceivePassStackReward(User).Result);
        foreach (int index in Enumerable.Range(0, 40))
        {
            // Arguments are evaluated from left to right, so the user data is read before the step
            // is claimed.
            AssertReceived(UserData(), Step(free: false, index).RewardData);
        }

        Assert.Equal(new() { StackCount = 3 }, Client.GetPassStackRewardCount(User));
        int gold = Client.ReceivePassStackReward(User).RewardData.AddGold;
        // One call pays out all the open stacks together, each worth the Count of the stack row.
        Assert.Equal(3 * Tables.PassTable.GetDataByType(PassTrack.Stack)[0].Count, gold);
        // The three stacks have moved from open to received, and StackCount is back at its default
        // of 0.
        Assert.Equal(new() { ReceivedStackCount = 3 }, Client.GetPassStackRewardCount(User));
        Assert.Equal(ReceivePassStackRewardResult.NotOwnedRewardStack, Client.ReceivePassStackReward(User).Result);

        Ann.Edit(account => account.Wallet.Star = 99_999);
        // The limit of 10,000 gold covers the whole season's stacks, including those already paid.
        // If the first three gave 300, for example, this call would give 9,700 however many stars
        // there are.
        Assert.Equal(10_000 - gold, Client.ReceivePassStackReward(User).RewardData.AddGold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_table_without_gold_in_its_stacks_has_no_stacks_to_give(bool emptyRow)
    {
        IEnumerable<PassTableData> rows = Tables.PassTable.Rows.Where(row => row.Type != PassTrack.Stack);
        // One case has no stack row at all, the other has a row that gives 0 gold. Both must end
        // in an ordinary refusal.
        if (emptyRow)
        {
            rows = rows.Append(Tables.PassTable.GetDataByType(PassTrack.Stack)[0] with { Count = 0 });
        }

        Tables.Offer(nameof(PassTableData), TableJson.Write(rows));
        // Stars, ownership and all 40 steps are in place, so the table is the only reason left for
        // having no stacks.
        Ann.Edit(account => (account.Wallet.Star, account.Pass) = (99_999, new() { Owned = true, FreeStepsReceived = 40, PaidStepsReceived = 40 }));

        Assert.Equal(new() { StackCount = 0 }, Client.GetPassStackRewardCount(User));
        Assert.Equal(ReceivePassStackRewardResult.NotOwnedRewardStack, Client.ReceivePassStackReward(User).Result);
    }

    [Fact]
    public void A_season_ends_with_one_result_and_a_fresh_pass()
    {
        Ann.Edit(account => (account.Score, account.Wallet.Star, account.Pass.Owned) = (1500, 120, true));
        // Moves the free track to 1, so that the 0 checked after the season change proves a reset.
        Step(free: true, 0);
        // Read after the step, whose reward would otherwise be mixed up with the season's reward
        // in the cash comparison.
        var before = UserData();
        var end = BinaryDateTime.Read(Client.GetPassRewardInfo(User).ExpireTime);
        // The end is exclusive: one tick earlier season 1 still runs without a result, and at the
        // exact moment season 2 has begun.
        Services.Clock.SetUtcNow(end.AddTicks(-1));
        Assert.Equal(new() { CurrentSeason = 1 }, Client.GetSeasonResult(User));

        Services.Clock.SetUtcNow(end);
        var result = Client.GetSeasonResult(User);

        Assert.Equal((GetSeasonResultResult.GetResult, 1500, 1000), (result.Result, result.LastSeasonScore, result.NewSeasonScore));
        // The result is handed out by the first request, so asking again returns just the season
        // number.
        Assert.Equal(new() { CurrentSeason = 2 }, Client.GetSeasonResult(User));
        var after = UserData();
        // The reward follows the rank of the old score, 1500, and not that of the new score, 1000.
        Assert.Equal(before.Cash + Tables.RankTable.GetDataByScore(1500)!.Seasonrewardamount, after.Cash);
        Assert.Equal((1000, 0, false), (after.Score.Score, after.Star, after.SeasonPass));
        Assert.Equal(0, Client.GetPassRewardInfo(User).LastFreeRewardIndex);
        // A new account starts with the welcome mail, which is still there, so the season change
        // has added one.
        Assert.Equal(2, Client.GetMailList(User).Mails.Count);
    }

    [Fact]
    public void A_rank_reward_stays_open_once_reached_and_is_given_once()
    {
        var stops = Tables.RankRewardsTable.Rows.Where(row => row.Rewardamount > 0).ToArray();
        // Reaches the first stop and then falls back to 0. The claim below must still succeed,
        // because it depends on the score once reached and not on the present one.
        Client.TEST_SetScore(new() { User = User, Score = stops[0].Score });
        Client.TEST_SetScore(new() { User = User, Score = 0 });

        Assert.Equal(ReceiveRankRewardResult.NotReceivableReward, Claim(stops[1].ID).Result);
        AssertReceived(UserData(), Claim(stops[0].ID).Reward);
        Assert.Equal(ReceiveRankRewardResult.AlreadyReceiveReward, Claim(stops[0].ID).Result);
        Assert.Equal(new() { RankRewardsTableID = stops[0].ID, Received = true }, Assert.Single(UserData().Score.Rewards));

        ReceiveRankRewardResponse Claim(int id) => Client.ReceiveRankReward(new() { User = User, RankRewardsTableID = id });
    }

    [Fact]
    public void Missions_start_over_with_their_period_and_achievements_go_step_by_step()
    {
        var wins = Tables.AchievementTable.Rows.Where(row => row.Goal == AchievementGoal.WinDuels).ToLookup(row => row.Category);
        var (daily, weekly) = (wins[AchievementCategory.DailyMission].First(), wins[AchievementCategory.WeeklyMission].First());
        int[] steps = [.. wins[AchievementCategory.Achievement].Select(row => row.ID)];
        Assert.Equal(ReceiveAchievementRewardResult.NotComplete, Claim(daily.ID).Result);
        // One count feeds the daily, the weekly and the lasting goals alike.
        Ann.Edit(account => account.Count(AchievementGoal.WinDuels, 1000));

        AssertReceived(UserData(), Claim(daily.ID).Reward);
        Assert.Equal(ReceiveAchievementRewardResult.AlreadyReceived, Claim(daily.ID).Result);
        // The wins already suffice, since the same claim succeeds at the end without further ones.
        // It is refused here because the step before it has not been claimed.
        Assert.Equal(ReceiveAchievementRewardResult.NotComplete, Claim(steps[1]).Result);
        Claim(steps[0]);

        PassDays(1);
        // Count and the received flag are at their defaults, so the daily mission has started
        // again from nothing.
        Assert.Contains(new() { AchievementTableID = daily.ID }, Listed(AchievementType.DailyMission));
        // The week is still the same, so the progress remains, and the 1000 wins are shown as
        // Maxcount.
        Assert.Contains(new() { AchievementTableID = weekly.ID, Count = weekly.Maxcount }, Listed(AchievementType.WeeklyMission));
        PassDays(7);
        Assert.Contains(new() { AchievementTableID = weekly.ID }, Listed(AchievementType.WeeklyMission));
        // The list shows one step of a chain at a time. Intersecting with the steps drops the
        // achievements that have other goals.
        Assert.Equal([steps[1]], Listed(AchievementType.Achievement).Select(entry => entry.AchievementTableID).Intersect(steps));
        Assert.Equal(ReceiveAchievementRewardResult.Success, Claim(steps[1]).Result);

        ReceiveAchievementRewardResponse Claim(int id) => Client.ReceiveAchievementReward(new() { User = User, AchievementTableID = id });

        List<GetAchievementListResponse.Types.AchievementData> Listed(AchievementType type) =>
            [.. Client.GetAchievementList(new() { User = User, Type = type }).List];
    }

    private ReceivePassRewardResponse Step(bool free, int index) =>
        Client.ReceivePassReward(new() { User = User, IsFreeReward = free, RewardIndex = index });
}
