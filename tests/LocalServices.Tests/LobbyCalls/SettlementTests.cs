/*
 * Settles finished matches directly on the match accounts and checks what the lobby then shows:
 * money, score, records, rankings, missions and mail. Outcome builds a plain result, which the
 * tests vary using with expressions before passing it to Ledger.Settle. Entry fees go through
 * Ledger.Pay, and the last test reserves a room in the lobby and enters it through the game
 * client. Ledger and Client work on the same services, so a settlement is visible in the next
 * request.
 */
using Lobby;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using static Lobby.BattleRecord.Types;
using static Lobby.CanPlayFriendlyMatchRequest.Types;
using static Lobby.CanPlayFriendlyMatchResponse.Types;

namespace Timberkeep.LocalServices.Tests;

public class SettlementTests : ServiceTest
{
    /// <summary>
    /// Taken from the running services, so that settlements reach the accounts that the client
    /// reads.
    /// </summary>
    private IMatchAccounts Ledger => Services.Get<IMatchAccounts>();

    [Fact]
    public void A_won_duel_shows_in_the_money_the_record_the_profile_the_ranking_and_the_missions()
    {
        var before = UserData();
        int placeBefore = Client.GetRankList(User).MyRank;
        var outcome = Outcome(MatchMode.Duel, ResultType.Win) with { Lives = 3, Tally = new() { Kills = 70 } };

        var result = Ledger.Settle(outcome);

        // The ordinary reward is added to the earlier state by hand, which leaves the extra reward
        // as the one difference for AssertReceived to account for.
        before.Gold += result.Reward.AddGold;
        before.Cash += result.Reward.AddCash;
        AssertReceived(before, result.ExtraReward);
        Assert.True(result is { ChangeScore: > 0, Star: > 0, ReceiveExtraReward: true, ExtraReward.AddTowers.Count: 1 });
        Assert.Equal((result.Score, result.Star), (UserData().Score.Score, UserData().Star));
        var record = Assert.Single(Client.GetUserBattleRecord(User).Records);
        Assert.Equal((Ann.Id, BattleResult.WinUser1, result.ChangeScore), (record.User1.UserID, record.Result, record.ChangeScore));
        Assert.True(Statistics(Ann.Id) is { WinCount: 1, Life3Win: 1, HighScore: > 0 });
        // The computer opponent has a profile under its user id too, and its deck there must match
        // the one in the battle record.
        Assert.Equal(record.User2.Towers, Statistics(record.User2.UserID).TowerDeck);
        var ranking = Client.GetRankList(User);
        Assert.True(ranking.MyRank < placeBefore);
        // Ranks start at 1 and the list at 0, hence the subtraction.
        Assert.Equal("Ann", ranking.Data[ranking.MyRank - 1].UserDisplayName);
        Assert.Contains(ranking.Data, entry => entry.UserDisplayName == outcome.Other!.Name);
        var weekly = Client.GetAchievementList(new() { User = User, Type = GetAchievementListRequest.Types.AchievementType.WeeklyMission });
        Assert.Equal(70, weekly.List.Single(entry => GoalOf(entry.AchievementTableID) == AchievementGoal.KillMonsters).Count);

        AchievementGoal GoalOf(int id) => Tables.AchievementTable.GetData(id)!.Goal;
    }

    [Theory]
    [InlineData(5, false, ResultType.Lose, 0)]
    [InlineData(100, true, ResultType.Win, 100)]
    public void Leaving_and_friendly_duels_earn_nothing(int score, bool friendly, ResultType how, int scoreAfter)
    {
        Ann.Edit(account => account.Score = score);
        var before = UserData();

        var result = Ledger.Settle(Outcome(MatchMode.Duel, how) with { Friendly = friendly, Left = !friendly });

        // Fields not named here must have their defaults, so stars or an extra reward would fail
        // the comparison.
        Assert.Equal(new ResultData { Result = how, Score = scoreAfter, ChangeScore = scoreAfter - score, Reward = new() }, result);
        // The score is the one difference allowed; money, stars and towers stay as they were.
        before.Score.Score = scoreAfter;
        Assert.Equal(before, UserData());
        Assert.Single(Client.GetUserBattleRecord(User).Records);
    }

    [Fact]
    public void Crystal_for_wins_runs_out_until_the_next_day()
    {
        // ToList settles all eleven matches at once. Left lazy, they would be settled after the
        // day had passed.
        var results = Enumerable.Range(0, 11).Select(_ => Ledger.Settle(Outcome(MatchMode.Duel, ResultType.Win))).ToList();
        PassDays(1);

        // Index 9 is the tenth win, the last to pay crystal. The eleventh reports the limit and
        // pays 0.
        Assert.True(results[9] is { LimitCrystalReward: false, Reward.AddCash: > 0 });
        Assert.True(results[10] is { LimitCrystalReward: true, Reward.AddCash: 0 });
        Assert.False(Ledger.Settle(Outcome(MatchMode.Duel, ResultType.Win)).LimitCrystalReward);
    }

    [Fact]
    public void Free_entries_go_first_then_the_fee_and_return_the_next_day()
    {
        var fee = Tables.SpecialFeeTable.GetData(SpecialFeeTable.CoopID)!;
        // Adds the difference, which may be negative, so that the wallet holds exactly one fee:
        // with a fee of 50 and 80 crystal, it adds -30.
        Ann.Edit(account => account.Wallet.Add(fee.Costtype, fee.Costvalue - account.Wallet.Crystal));

        // Makes Dailyfree + 1 entries. The free ones leave the crystal untouched, and the last one
        // spends the single fee.
        for (int entry = 0; entry <= fee.Dailyfree; entry++)
        {
            Assert.Equal((fee.Dailyfree - entry, fee.Costvalue), (UserData().CooperationTicketCount, UserData().Cash));
            // Asking takes nothing: the ticket count falls by one a round, and that one is taken
            // by Pay.
            Assert.Equal(CanPlayFriendlyMatchResult.Success, CanPlay(FriendlyMatchMode.Cooperation));
            Assert.True(Ledger.Pay(Ann.Id, MatchMode.Cooperation));
        }

        Assert.False(Ledger.Pay(Ann.Id, MatchMode.Cooperation));
        Assert.Equal(CanPlayFriendlyMatchResult.NotEnoughResource, CanPlay(FriendlyMatchMode.Cooperation));
        Assert.Equal(CanPlayFriendlyMatchResult.Success, CanPlay(FriendlyMatchMode.Normal));
        PassDays(1);
        Assert.Equal(fee.Dailyfree, UserData().CooperationTicketCount);

        CanPlayFriendlyMatchResult CanPlay(FriendlyMatchMode mode) =>
            Client.CanPlayFriendlyMatch(new() { User = User, Mode = mode }).Result;
    }

    [Fact]
    public void A_pair_of_people_stands_once_in_the_cooperation_ranking()
    {
        var (ann, bob) = (Ledger.LoadoutOf(Ann.Id), Ledger.LoadoutOf(Services.NewPlayer("Bob").Id));
        // The very high score singles this pair out from the others in the ranking.
        var outcome = Outcome(MatchMode.Cooperation, ResultType.Win) with { Other = bob, Score = 999_999, Wave = 12 };

        Assert.Single(Ledger.Settle(outcome).Reward.AddTowers);
        // The same match as seen by Bob, with the two players swapped, must not add a second pair
        // to the ranking.
        Ledger.Settle(outcome with { Player = bob, Other = ann });
        // A lower score later on goes into the battle records but does not replace the pair's
        // best.
        Ledger.Settle(outcome with { Score = 10 });

        var ranking = Client.GetCooperationRankList(User).Data;
        Assert.Equal("Bob", Assert.Single(ranking, pair => pair.Score == 999_999).User2.DisplayName);
        Assert.All(ranking, pair => Assert.NotNull(Tables.RankTable.GetData(pair.User1.RankTableID)));
        // The newest record comes first, and the settlement made for Bob does not appear among
        // Ann's.
        Assert.Equal([10, 999_999], Client.GetUserCooperationBattleRecord(User).Data.Select(record => record.Score));
    }

    [Fact]
    public void The_best_challenge_score_of_a_week_is_ranked_and_rewarded_by_mail()
    {
        // Even before her first challenge Ann has a rank for which the table holds a reward.
        Assert.NotNull(Tables.ChallengeRewardTable.GetDataByRank(Board().MyData.Rank));
        var outcome = Outcome(MatchMode.Challenge, ResultType.Lose) with { Other = null, Score = 999_999 };
        Ledger.Settle(outcome);
        Ledger.Settle(outcome with { Score = 10 });
        var board = Board();
        Assert.Equal(new() { Rank = 1, DisplayName = "Ann", Score = 999_999 }, board.MyData);
        Assert.Equal(board.MyData, board.RankList[0]);

        // The end time already belongs to the next week, so the score is back at 0 and another
        // deck is in use.
        Services.Clock.SetUtcNow(BinaryDateTime.Read(board.EndTime));

        Assert.Equal(0, Board().MyData.Score);
        Assert.NotEqual(board.TowerDeckTableID, Board().TowerDeckTableID);
        // The newest mail comes first, ahead of the welcome mail.
        var reward = Client.ReceiveMail(new() { User = User, MailID = Client.GetMailList(User).Mails[0].MailID }).Reward;
        Assert.Equal(Tables.ChallengeRewardTable.GetDataByRank(1)!.Rewardamount, reward.AddCash);

        GetChallengeModeDataResponse Board() => Client.GetChallengeModeData(new() { User = User });
    }

    [Fact]
    public async Task Two_people_are_sent_to_one_room_that_they_can_enter()
    {
        var bob = Services.NewPlayer("Bob");

        // Both requests are started before either is awaited, so the two players are looking for a
        // match at the same time.
        var replies = await Task.WhenAll(
            Client.ReserveMatchAsync(new() { User = User }).ResponseAsync,
            Client.ReserveMatchAsync(new() { User = bob.User }).ResponseAsync);

        Assert.Equal(replies[0], replies[1]);
        Assert.Equal(Services.Endpoints.AuthAddress, $"{replies[0].GameServerAddress}:{replies[0].Port}");
        var rooms = await Task.WhenAll(
            Services.GameClient.EnterRoomAsync(new() { Request = Ann.InRoom(replies[0].RoomID) }).ResponseAsync,
            Services.GameClient.EnterRoomAsync(new() { Request = bob.InRoom(replies[0].RoomID) }).ResponseAsync);
        // Sorted, because the order in which the two enter is not fixed.
        Assert.Equal(["Ann", "Bob"], rooms[0].Users.Select(user => user.DisplayName).Order());
    }

    /// <summary>
    /// The fixed seed makes the choice of opponent repeatable. The loadout is read at the time of
    /// the call, so edits to the account have to come first.
    /// </summary>
    private MatchOutcome Outcome(MatchMode mode, ResultType result) =>
        new() { Mode = mode, Result = result, Player = Ledger.LoadoutOf(Ann.Id), Other = Ledger.ComputerNear(0, new Random(1)) };

    private GetUserStatisticsResponse Statistics(uint userId) => Client.GetUserStatistics(new() { User = User, UserID = userId });
}
