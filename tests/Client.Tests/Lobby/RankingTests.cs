/*
 * Drives the player ranking and the coop ranking through a simulated lobby and checks what their
 * popups show. A test usually changes or refuses the server's reply first, then opens the window,
 * and reads rows and labels after letting game time run. Replies must be arranged before the
 * window opens, because opening is what asks for the list. Each test gets its own game, while the
 * popups are looked up through the static window manager.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using Timberkeep.Protocol;
using static Lobby.CooperationRankResponse.Types;
using RankListResult = Lobby.RankListResponse.Types.RankListResult;

namespace Timberkeep.Client.Tests;

public sealed partial class RankingTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static RankPopup Ranking => LobbyPopupManager.Window<RankPopup>();

    private static CoopRankPopup CoopRanking => LobbyPopupManager.Window<CoopRankPopup>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    public void A_row_leads_to_its_players_profile_and_back(Language language)
    {
        game.Speak(language);
        game.EnterLobby(account => account.SetScore(2500));
        Open(Ranking, "Social Ranking");
        game.Inspect($"ranking-{language.Tag()}");
        Assert.Equal([true, true, true, false], Ranking.Items.Take(4).Select(row => row.RakIcon.Enabled && !row.Rank.Enabled));
        Assert.Equal(("2,500", "2,500"), (Ranking.RankScore.Text, Ranking.TopScore.Text));

        // The rival must be someone other than the player, who is named Keeper, so that the
        // profile opened is another user's.
        var (profile, rival) = (LobbyPopupManager.Window<ProfilePopup>(), Ranking.Items.Last(row => row.PlayerName.Text != "Keeper"));
        game.Tap(rival);
        game.RunUntil(() => profile.IsOpen);
        Assert.Equal((rival.PlayerName.Text, rival.Score.Text), (profile.OtherUserNicname.Text, profile.GradePoint.Text));
        game.PressKey(Key.Back);
        // The row object itself must survive, which shows that going back does not rebuild the
        // list.
        Assert.True(Ranking.IsOpen && rival.Exists());
    }

    /// <summary>
    /// Place 100 is shown as a number and 250 as a percentage with one decimal, 12.34 giving 12.3%.
    /// A place of zero or below, a negative percentage or one beyond the range of an int gives a
    /// dash.
    /// </summary>
    [Theory]
    [InlineData(100, 12.34f, "100")]
    [InlineData(250, 12.34f, "12.3%")]
    [InlineData(0, 12.34f, "-")]
    [InlineData(int.MinValue, 12.34f, "-")]
    [InlineData(250, 2_147_483_648f, "-")]
    [InlineData(250, -0.5f, "-")]
    public void The_own_place_and_the_time_to_the_refresh_are_shown(int place, float percent, string shown)
    {
        game.EnterLobby();
        game.Calls.Rewrite<RankListResponse>("GetRankList", reply =>
        {
            (reply.MyRank, reply.MyRankPercent) = (place, percent);
            // One day, 2 hours, 3 minutes and 4.5 seconds is shown with the day folded into 26
            // hours. The half second absorbs the time that opening takes, so the label still reads
            // 26:03:04, and 26:02:59 five seconds later.
            reply.NextRefreshTime = BinaryDateTime.Write(game.FakeTime.GetUtcNow() + new TimeSpan(1, 2, 3, 4, 500));
        });
        Open(Ranking, "Social Ranking");
        Assert.Equal((shown, "26:03:04"), (Ranking.CurrentRank.Text, Ranking.RefreshTime.Text));
        game.RunFor(5);
        Assert.Equal("26:02:59", Ranking.RefreshTime.Text);
    }

    [Fact]
    public void A_refresh_time_that_stays_in_the_past_reloads_once()
    {
        game.EnterLobby();
        // The instant is fixed once, so the reload that it triggers gets the same time back, by
        // then past. After six seconds there must be two calls, the opening one and one reload,
        // with the row count unchanged and the label reading as ended.
        var soon = BinaryDateTime.Write(game.FakeTime.GetUtcNow().AddSeconds(4));
        game.Calls.Rewrite<RankListResponse>("GetRankList", reply => reply.NextRefreshTime = soon);
        Open(Ranking, "Social Ranking");
        game.RunFor(1);
        var rows = Ranking.Items.Count;
        game.RunFor(5);
        Assert.Equal((2, rows, Text.Get(Text.Ended)), (game.Calls.Count("GetRankList"), Ranking.Items.Count, Ranking.RefreshTime.Text));
    }

    [Fact]
    public void Two_replies_make_one_list_and_one_after_closing_opens_nothing()
    {
        game.EnterLobby();
        game.Calls.Answer("GetRankList", RankListResult.Calculating, times: 1);
        Ranking.OpenWindow();
        game.RunFor(0.2f);
        Assert.Equal(["Calculating"], game.Log.Errors);
        Assert.False(Ranking.IsOpen);

        Ranking.OpenWindow();
        Ranking.OpenWindow();
        game.RunFor(0.5f);
        // The whole tree below the panel is searched, since rows from a second reply could be left
        // there without being in Items.
        Assert.Single(Ranking.RootPanel.Owner.GetAllBelow<RankScrollItem>(), row => row.Rank.Text == "1");

        // The window closes while this request is still under way, so its reply arrives with
        // nothing to fill.
        Ranking.GetRankData();
        Ranking.OnClickClose();
        game.RunFor(0.5f);
        Assert.False(Ranking.IsOpen);
        Assert.Empty(Ranking.Items);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void The_coop_ranking_puts_the_player_first_and_leaves_a_gap_for_an_unknown_grade(Language language)
    {
        game.Speak(language);
        game.EnterLobby();
        game.Calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply =>
        {
            (reply.Data[0].User1.DisplayName, reply.Data[0].User2.DisplayName) = ("Keeper", "가나다라마바사아자차카타");
            // Keeper is User1 in the first team and User2 in the second, yet both rows must show
            // Keeper first. Removing the fifth tower of the second team's Keeper leaves that card
            // with table 0 after the swap.
            reply.Data[1].User2.DisplayName = "Keeper";
            reply.Data[1].User2.Towers.RemoveAt(4);
            (reply.Data[4].User1.RankTableID, reply.Data[4].User2.RankTableID) = (80000, 7);
            reply.Data[0].User1.Towers[0].TowerTier = 10;
            // A score that a long run of waves reaches, written in full as the row has room for it.
            reply.Data[0].Score = 123_456;
        });
        Open(CoopRanking, "Social ModeCoop");
        game.RunUntil(() => CoopRanking.Items.Count > 0);
        game.Inspect($"coop-ranking-{language.Tag()}");

        // The decks are drawn small, but their tiers, two digits included, as large as on any card.
        var tiers = CoopRanking.Items[0].UserDeckDatas.Select(card => card.Level).ToList();
        Assert.Equal(Text.Format(Text.TierNumber, 10), tiers[0].Text);
        Assert.All(tiers, tier => Assert.InRange(tier.Layout.FittedSize * tier.Transform.WorldScale.Y, Label.SmallestSize, 20));

        // The fifth team has grades missing from the table, so it gets no row, and its place is
        // skipped instead of being given to the sixth.
        Assert.Equal(["1", "2", "3", "4", "6"], CoopRanking.Items.Take(5).Select(row => row.Rank.Text));
        Assert.Equal(Text.Format(Text.Points, "123,456"), CoopRanking.Items[0].PointTitle.Text);
        Assert.All(CoopRanking.Items.Take(2), row => Assert.Equal("Keeper", row.UserName.Text));
        Assert.Equal(0, CoopRanking.Items[1].UserDeckDatas[4].TableID);
        Assert.Equal(["Not Found RankTable ! user1.RankTableID : 80000 / user2.RankTableID : 7"], game.Log.Errors);
    }

    [Fact]
    public void A_refused_coop_ranking_is_logged_and_a_late_reply_adds_no_second_list()
    {
        game.EnterLobby();
        game.Calls.Answer("GetCooperationRankList", (CooperationRankResult)1, times: 1);
        Open(CoopRanking, "Social ModeCoop");
        game.RunUntil(() => game.Shows(Text.ListUnavailable));
        Assert.Single(game.Log.Errors);

        CoopRanking.OpenWindow();
        CoopRanking.OnClickClose();
        // Reopening at once leaves the first request's reply to arrive during the second opening,
        // where it must not add rows of its own.
        CoopRanking.OpenWindow();
        game.RunFor(0.5f);
        Assert.Single(CoopRanking.RootPanel.Owner.GetAllBelow<CoopRankItem>(), row => row.Rank.Text == "1");
    }

    [Fact]
    public void An_empty_ranking_says_that_no_one_is_ranked_yet()
    {
        game.Calls.Rewrite<RankListResponse>("GetRankList", reply => reply.Data.Clear());
        game.Calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply => reply.Data.Clear());
        game.Calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply => reply.RankList.Clear());
        game.EnterLobby();

        Open(Ranking, "Social Ranking");
        game.Inspect("ranking-empty");
        Assert.True(game.Shows(Text.NobodyRanked));
        game.PressKey(Key.Back);

        Open(CoopRanking, "Social ModeCoop");
        game.RunUntil(() => game.Shows(Text.NobodyRanked));
        game.Inspect("coop-ranking-empty");
        game.PressKey(Key.Back);

        // The challenge still lists its places for their rewards.
        game.OpenBoard(SpecialModePopup.ChallengeBoard);
        game.RunUntil(() => game.Shows(Text.NobodyRanked));
        game.Inspect("challenge-ranking-empty");
    }

    /// <summary>
    /// Needs the lobby to be entered already. It waits only for the window, so coop tests that read
    /// rows wait for Items as well.
    /// </summary>
    private void Open(PopupWindow window, string button)
    {
        game.OpenPage(MenuType.Social);
        game.Tap(button);
        game.RunUntil(() => window.IsOpen);
    }
}
