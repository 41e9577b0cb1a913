/*
 * Plays the profile window of a simulated online game: the player's own page with its road of rank
 * rewards, and another player's page with a deck. Profile and TowerInfo look their windows up on
 * each use, so a test enters the lobby before it touches them. Accounts are shaped in the
 * EnterLobby callback and replies are scripted through game.Calls. Tests that expect the own page
 * go through OpenOwn, which waits for it; the refused one taps the button itself.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using static Lobby.GetUserStatisticsResponse.Types;
using static Lobby.ReceiveRankRewardResponse.Types;

namespace Timberkeep.Client.Tests;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// Ids of rows in the rank reward table. A score of 210 reaches the first two and leaves the
    /// third locked, which the claim test relies on.
    /// </summary>
    private const int GoldAt100 = 81001;
    private const int CardsAt200 = 81002;
    private const int CrystalAt300 = 81003;

    private readonly OnlineGame game = new();

    private static ProfilePopup Profile => LobbyPopupManager.Window<ProfilePopup>();

    private static TowerInfoPopup TowerInfo => LobbyPopupManager.Window<TowerInfoPopup>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Half of the maximum would be 0.5, and the target lies 0.007 before it. A low score is held
    /// at 0 and one beyond the maximum at 1, so the position stays within the scroll range.
    /// </summary>
    [Theory]
    [InlineData(80, 0)]
    [InlineData(500, 0.493f)]
    [InlineData(1500, 1)]
    public void The_road_scrolls_to_just_before_the_score(int score, float position) =>
        Assert.Equal(position, ProfilePopup.AutoScrollTarget(score, maxScore: 1000), 0.0001f);

    /// <summary>
    /// The road is full at 2500: 640 / 2500 = 0.256, while 2,700 is past the end and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 640, "640", 0.256f)]
    [InlineData(Language.Korean, 0, "0", 0)]
    [InlineData(Language.Japanese, 2700, "2,700", 1)]
    public void The_own_profile_shows_the_place_on_the_road_and_builds_it_once(Language language, int score, string shownScore, float fill)
    {
        game.Speak(language);
        game.EnterLobby(account =>
        {
            account.SetScore(score);
            account.ReceivedRankRewards.Add(81005);
            (account.Statistics.Wins, account.Statistics.FlawlessWins, account.Statistics.RandomAbilityWins) = (41, 17, 6);
        });
        // The page is asked for here and again in OpenOwn. The count of reward items below would
        // exceed the table's rows if the road were built a second time.
        Profile.OnClickOpenPopup();
        OpenOwn(tap: false);
        game.Inspect($"profile-{language.Tag()}");

        // WinsRatio carries the number of flawless wins, 17, and not a ratio.
        Assert.Equal(["41", "17", "6", "5", shownScore], new[]
        {
            Profile.Wins.Text, Profile.WinsRatio.Text, Profile.RandomModWinCount.Text, Profile.HaveTowerCount.Text, Profile.CurrentScore.Text,
        });
        Assert.Equal(fill, Profile.RankScorekGuage.FillAmount, 0.001f);
        Assert.True(Profile.RankScrollView.Viewport.ContainsScreenPoint(Profile.PositionPoint.Rect.ScreenBounds.Center));
        // From 2500 points on the grade has no number beside it.
        Assert.Equal(score < 2500, Profile.GradeNumber.Enabled);
        Assert.Equal(TableManager.RankRewardsTable.Rows.Count, Profile.RootPanel.Owner.GetAllBelow<RankRewardItem>().Count);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Reached_rewards_are_claimed_once_and_a_refusal_keeps_the_button()
    {
        // 210 points reach the rewards at 100 and 200 but not the one at 300.
        var lobby = game.EnterLobby(account => account.SetScore(210));
        var gold = game.Account.Wallet.Gold;
        OpenOwn();
        var (first, unreached) = (Profile.RewardItems[GoldAt100], Profile.RewardItems[CrystalAt300]);
        Assert.Equal((false, true), (unreached.Button.Interactable, unreached.Button.Image.Greyscale));

        // Refused once only, so the second tap on the same button reaches the service's own
        // answer. The button must therefore survive the refusal.
        game.Calls.Answer("ReceiveRankReward", ReceiveRankRewardResult.NotReceivableReward, times: 1);
        game.Tap(first.Button);
        game.RunFor(0.2f);
        Assert.Equal(["NotReceivableReward"], game.Log.Errors);
        Assert.Equal((true, false), (first.Button.Interactable, first.CheckIcon.Enabled));

        game.Tap(first.Button);
        game.RunFor(2);
        Assert.Equal((false, true), (first.Button.Interactable, first.CheckIcon.Enabled));
        // The service's wallet and the client's copy are compared separately; a reward credited on
        // one side alone fails.
        Assert.Equal((gold + 300, gold + 300), (game.Account.Wallet.Gold, TableManager.UserData.Money.Gold));
        // The reward at 200 is still waiting, so the lobby keeps its notice until that one is
        // claimed too.
        Assert.True(lobby.ProfilRewardNoti.Enabled);

        game.Tap(Profile.RewardItems[CardsAt200].Button);
        game.RunUntil(() => LobbyPopupManager.Window<TowerBoxBuyResultPopup>().IsOpen);
        Assert.False(lobby.ProfilRewardNoti.Enabled);
    }

    /// <summary>
    /// Both pairs are offsets from the point of the press, not steps added together. The first move
    /// decides who takes the drag, and the second shows whether that choice holds.
    /// </summary>
    [Theory]
    [InlineData(-100, 15, -200, 30, true, false)]
    [InlineData(-15, 100, -30, 200, false, true)]
    [InlineData(-60, 30, -60, 30, false, true)] // Mostly sideways, but too far up and down for the road.
    [InlineData(-12, 4, -20, 8, false, false)] // Not yet far enough for either.
    [InlineData(-100, 15, -100, 200, true, false)] // The road keeps what it has taken.
    [InlineData(-10, 40, -200, 40, false, true)] // And so does the page.
    public void A_drag_on_the_road_moves_either_the_road_or_the_page(
        float x1, float y1, float x2, float y2, bool roadMoves, bool pageMoves)
    {
        game.EnterLobby();
        OpenOwn();
        var (road, page) = (Profile.RankScrollView, Profile.ScrollViewContent);
        // The road lies within the page, so a drag that starts at its centre could be taken by
        // either.
        var from = road.Viewport.ScreenBounds.Center;
        game.Press(from);
        game.MovePointer(from + new Vector2(x1, y1));
        game.MovePointer(from + new Vector2(x2, y2));

        // Up to 5 units of movement count as standing still.
        Assert.Equal((roadMoves, pageMoves), (road.Distance > 5, page.Offset.Y > 5));
        game.Release(from + new Vector2(x2, y2));
    }

    [Fact]
    public void Another_players_deck_is_averaged_over_its_towers_and_its_empty_slots_open_nothing()
    {
        game.EnterLobby();
        // Four entries, of which the second has table id 0 and is an empty slot in spite of its
        // tier 9. The average is (7 + 4 + 2) / 3 = 4.3; with the empty slot's tier it would be 22
        // / 4 = 5.5.
        game.Calls.Answer("GetUserStatistics", times: 1, reply: new GetUserStatisticsResponse
        {
            Score = 1240,
            TowerDeck = { Tower(10016, 7), Tower(0, 9), Tower(10006, 4), Tower(10001, 2) },
        });
        Profile.OpenProfile(77, "Bramble");
        game.RunUntil(() => Profile.IsOpen);
        game.Inspect("profile-other");
        Assert.Equal(("Avg. tier 4.3", "Gold"), (Profile.AVG.Text, Profile.GradeTitle.Text));
        Assert.True(game.Shows("Bramble"));
        Assert.False(TestGame.IsVisible(Profile.RankScrollView));

        // Slot 1 came with id 0 and slot 4 was not in the reply at all. Neither may open the tower
        // window.
        game.Tap(Profile.DeckDatas[1]);
        game.Tap(Profile.DeckDatas[4]);
        Assert.False(TowerInfo.IsOpen);
        game.Tap(Profile.DeckDatas[0]);
        Assert.Equal((true, 10016), (TowerInfo.IsOpen, TowerInfo.TowerDeckUIdata.TableID));

        // The first press closes the tower window and the second the profile. Opening the own page
        // afterwards shows that its slots no longer hold the other player's towers.
        game.PressKey(Key.Back);
        game.PressKey(Key.Back);
        OpenOwn();
        game.Tap(Profile.DeckDatas[0]);
        Assert.Equal(TableManager.UserData.SelectedTowerDeck.Towers[0].TableID, TowerInfo.TowerDeckUIdata.TableID);

        static Common.TowerDataSimple Tower(int id, int tier) => new() { TableID = id, Tier = tier };
    }

    [Fact]
    public void A_rivals_deck_of_more_than_five_towers_is_cut_to_its_first_five_where_it_arrives_with_one_line()
    {
        game.EnterLobby();
        var reply = new GetUserStatisticsResponse { Score = 1240 };
        // The first five are tier 8 and the 20,000 after them tier 1, so the average tells whether
        // the surplus was counted: 8.0 without it, about 1.0 with it.
        reply.TowerDeck.Add(Enumerable.Range(0, 5).Select(_ => new Common.TowerDataSimple { TableID = 10001, Tier = 8 }));
        reply.TowerDeck.Add(Enumerable.Range(0, 20_000).Select(_ => new Common.TowerDataSimple { TableID = 10006, Tier = 1 }));
        game.Calls.Answer("GetUserStatistics", times: 1, reply: reply);
        Profile.OpenProfile(77, "Bramble");
        game.RunUntil(() => Profile.IsOpen);

        Assert.Equal("Avg. tier 8.0", Profile.AVG.Text);
        game.Tap(Profile.DeckDatas[4]);
        Assert.Equal((true, 10001), (TowerInfo.IsOpen, TowerInfo.TowerDeckUIdata.TableID));
        // One line covers the whole surplus. A line for each extra entry would flood the log with
        // 20,000 of them.
        Assert.Single(game.Log.Errors, line => line.EndsWith(".Towers: 20005 entries where a deck holds 5, and those past them are left out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_own_profile_is_logged_and_not_shown()
    {
        game.EnterLobby();
        game.Calls.Answer("GetUserStatistics", GetUserStatisticsResult.InvalidUser);
        game.Tap("Button Profile");
        // OpenOwn would wait for a window that must not open, so the test runs a fixed time
        // instead.
        game.RunFor(0.5f);
        Assert.False(Profile.IsOpen);
        Assert.Equal(["InvalidUser"], game.Log.Errors);
    }

    [Fact]
    public void The_own_profile_shows_the_grade_of_the_accounts_score_when_the_statistics_disagree()
    {
        var lobby = game.EnterLobby(account => account.SetScore(2700));
        // Only the statistics say 0, while the account keeps 2,700. The page must follow the
        // account and log the mismatch.
        game.Calls.Rewrite<GetUserStatisticsResponse>("GetUserStatistics", reply => reply.Score = 0);
        OpenOwn();

        Assert.Equal(("2,700", lobby.MyInfoUI.GradeTitle.Text), (Profile.GradePoint.Text, Profile.GradeTitle.Text));
        Assert.Equal(("2,700", 1f), (Profile.CurrentScore.Text, Profile.RankScorekGuage.FillAmount));
        Assert.Contains(game.Log.Errors, line => line.StartsWith("Miss Match RankScore", StringComparison.Ordinal));
    }

    /// <summary>
    /// Opens the own page by its lobby button, or by calling the handler directly when tap is
    /// false. The reply comes later, hence the wait for the window, and it runs on for half a
    /// second before callers read positions or texts.
    /// </summary>
    private void OpenOwn(bool tap = true)
    {
        if (tap)
            game.Tap("Button Profile");
        else
            Profile.OnClickOpenPopup();
        game.RunUntil(() => Profile.IsOpen);
        game.RunFor(0.5f);
    }
}
