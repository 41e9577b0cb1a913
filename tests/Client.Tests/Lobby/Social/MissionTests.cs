/*
 * Checks the mission window: progress texts, row order, the marks on tabs and menu, claims, and
 * fetches that fail, arrive late or repeat themselves. Tests arrange the account's counts or the
 * replies first, then call Open, which taps the button and lets the fetched list arrive. Tabs 0, 1
 * and 2 hold the daily, weekly and lasting missions. Order gives the ids of a tab from top to
 * bottom, and Row finds one mission in whichever tab it lies.
 */
using Lobby;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using ClaimResult = Lobby.ReceiveAchievementRewardResponse.Types.ReceiveAchievementRewardResult;

namespace Timberkeep.Client.Tests;

public sealed class MissionTests : IDisposable
{
    private const string Fetch = "GetAchievementList";
    private const int PlayThree = 90001;
    private const int WinTwo = 90002;
    private const int BuildTwenty = 90003;
    private const int SummonTen = 90004;
    private const int DefeatManyMonsters = 91002;
    private const int FirstWin = 92011;
    private const int TenWins = 92012;
    private const int DailyMissions = 6;

    private readonly OnlineGame game = new();

    private static AchievementPopup Missions => LobbyPopupManager.Window<AchievementPopup>();

    /// <summary>
    /// The sequence is lazy, so each use reads the marks as they are at that moment.
    /// </summary>
    private static IEnumerable<bool> TabMarks => Missions.ToggleNotis.Select(tab => tab.Notis[0].Enabled);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_played_duel_counts()
    {
        game.LogIn(prepare: account => account.ClaimedToday());
        game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        // Play goes on one second at a time until the duel is on the account, with 120 seconds as
        // the limit so that a duel that never ends fails the test and does not hang it.
        for (var second = 0; second < 120 && game.Account.Duels.Count == 0; second++)
            game.RunFor(1);

        game.LoadLobby(from: SceneName.Duel);
        Open();
        Assert.Equal(("1/3", 1 / 3f), (Row(PlayThree).FillCount.Text, Row(PlayThree).ConfirmFill.FillAmount));
        Assert.False(Row(PlayThree).ConfirmButton.Owner.Active);
    }

    [Fact]
    public void A_claimed_mission_keeps_its_place_then_goes_to_the_end_and_is_fresh_the_next_day()
    {
        // Ten summons meet the goal of SummonTen, which puts it ahead of the three unfinished
        // missions and lights the mark of the daily tab.
        game.EnterLobby(account => account.Count(AchievementGoal.SummonMonsters, 10));
        Assert.True(Missions.Noti.Enabled);
        Assert.Equal(1, game.Calls.Count(Fetch));
        Open();
        Assert.Equal([SummonTen, PlayThree, WinTwo, BuildTwenty], Order(0).Take(4));
        Assert.Equal([true, false, false], TabMarks);

        // The first claim is refused once and must leave the mission claimable, since the next tap
        // on the same button succeeds.
        game.Calls.Answer("ReceiveAchievementReward", ClaimResult.InvalidTableId, times: 1);
        game.Tap(Row(SummonTen).ConfirmButton);
        Assert.Equal([$"ReceiveAchievementReward Packte Result ==== InvalidTableID :: TableID === {SummonTen}"], game.Log.Errors);
        game.Tap(Row(SummonTen).ConfirmButton);
        game.AssertAgreesWithServices();
        // Right after the claim the row stays first, so the list does not jump under the player's
        // finger. It moves to the end when the window is opened again.
        Assert.Equal((SummonTen, false, false), (Order(0)[0], Row(SummonTen).NotiEnable(), Missions.Noti.Enabled));

        game.PressKey(Key.Back);
        Open();
        Assert.Equal(SummonTen, Order(0)[^1]);

        game.ComeBackAfter(days: 1);
        game.CloseWindows();
        Open();
        // The new day sets the count back to 0, so the mission is neither claimable nor claimed
        // and returns to its usual fourth place.
        Assert.Equal(("0/10", 3), (Row(SummonTen).FillCount.Text, Order(0).IndexOf(SummonTen)));
    }

    /// <summary>
    /// A count above the goal is shown as it came, and one below zero is shown as 0. The largest
    /// value, 2,147,483,647, is cut to 2.14B and not rounded up to 2.15B.
    /// </summary>
    [Theory]
    [InlineData(12, "12/10", true)]
    [InlineData(-3, "0/10", false)]
    [InlineData(12_300, "12,300/10", true)]
    [InlineData(int.MaxValue, "2.14B/10", true)]
    public void Progress_is_shown_as_the_server_counts_it_from_none_up(int count, string shown, bool done)
    {
        game.Calls.Rewrite<GetAchievementListResponse>(Fetch, reply =>
        {
            foreach (var mission in reply.List.Where(mission => mission.AchievementTableID == SummonTen))
                mission.Count = count;
        });
        game.EnterLobby();
        Open();

        Assert.Equal((shown, done), (Row(SummonTen).FillCount.Text, Row(SummonTen).ConfirmButton.Owner.Active));
        game.Inspect($"missions-progress-{count}");
    }

    [Fact]
    public void A_goal_in_the_thousands_is_grouped_as_its_count_is()
    {
        game.EnterLobby(account => account.Count(AchievementGoal.KillMonsters, 1200));
        Open();
        game.TapText(Text.Weekly);

        Assert.Equal("1,200/1,500", Row(DefeatManyMonsters).FillCount.Text);
    }

    [Fact]
    public void The_next_step_of_a_chain_takes_the_place_of_the_claimed_one()
    {
        game.EnterLobby(account =>
        {
            account.Count(AchievementGoal.WinDuels);
            account.SetScore(2600);
        });
        Assert.True(Missions.Noti.Enabled);
        Open();
        game.TapText(Text.Achievements);
        var before = Order(2);
        game.Tap(Row(FirstWin).ConfirmButton);
        game.Step();
        // The expected order is the old one with FirstWin swapped for TenWins, so no other row may
        // move. The one win already counted carries over as 1/10.
        Assert.Equal(before.Select(id => id == FirstWin ? TenWins : id), Order(2));
        Assert.Equal("1/10", Row(TenWins).FillCount.Text);
        Assert.Equal([false, false, true], TabMarks);
    }

    [Fact]
    public void Towers_are_dealt_over_the_window_and_listed_gold_is_not_announced_as_surplus()
    {
        // 1,500 defeated monsters are exactly the weekly goal, so its reward can be claimed.
        game.EnterLobby(account => account.Count(AchievementGoal.KillMonsters, 1500));
        // Of the 870 gold in the reply, 800 is the listed reward, and just the remaining 70 may
        // turn up as ChangeGold.
        game.Calls.Rewrite<ReceiveAchievementRewardResponse>("ReceiveAchievementReward", reply => reply.Reward.AddGold = 800 + 70);
        Open();
        game.TapText(Text.Weekly);
        game.TapText(Text.Receive);
        Assert.Equal((false, 70), (Missions.IsOpen, LobbyManager.Required.ShopManager.ChangeGold));

        // Back is pressed on each round because the dealing of the towers covers the mission
        // window, which comes back once they are done.
        game.RunUntil(() =>
        {
            game.PressKey(Key.Back);
            return Missions.IsOpen;
        });
        Assert.False(TabMarks.ElementAt(1));
        game.AssertAgreesWithServices();
    }

    [Fact]
    public void Failed_fetches_leave_the_window_empty_and_usable()
    {
        // The failure lasts as long as the using block. Entering the lobby counts three fetches
        // before it gives up, and the opening after the block fills the window normally.
        using (game.Calls.Fail(Fetch))
        {
            game.EnterLobby();
            Assert.Equal((3, false), (game.Calls.Count(Fetch), Missions.Noti.Enabled));
            Open();
            Assert.True(game.Shows(Text.NoMissions));
            game.PressKey(Key.Back);
        }

        Open();
        Assert.Equal(DailyMissions, Order(0).Count);
    }

    [Fact]
    public void Neither_a_double_tap_nor_a_late_reply_builds_the_rows_twice()
    {
        game.EnterLobby();
        var fetched = game.Calls.Count(Fetch);
        Missions.OpenWindow();
        Missions.OpenWindow();
        game.RunFor(0.1f);
        Assert.Equal(fetched + 3, game.Calls.Count(Fetch));

        // The replies to this refresh and this opening arrive after the window has been closed.
        Missions.RefreshList();
        // The window is closed before either reply can arrive. A late reply that built rows anyway
        // would leave more than six after the next opening.
        Missions.OpenWindow();
        Missions.OnClickClose();
        game.RunFor(0.1f);
        Open();
        Assert.Equal(DailyMissions, Order(0).Count);
    }

    [Fact]
    public void A_list_that_repeats_its_tasks_shows_each_once_as_first_listed()
    {
        game.EnterLobby(account => account.Count(AchievementGoal.SummonMonsters, 10));
        game.Calls.Rewrite<GetAchievementListResponse>(Fetch, reply =>
        {
            var tasks = reply.List.ToList();
            // The 20,000 copies follow the real tasks and carry count 0. If a later copy replaced
            // the first, SummonTen would lose its ten summons and its place at the top.
            reply.List.Add(Enumerable.Range(0, 20_000).Select(i => new GetAchievementListResponse.Types.AchievementData(tasks[i % tasks.Count]) { Count = 0 }));
        });
        Open();
        // Rows of so long a list may not be there yet when Open returns, so the test waits for the
        // first of them.
        game.RunUntil(() => Order(0).Count > 0);

        Assert.Equal(DailyMissions, Order(0).Count);
        Assert.Equal((SummonTen, true), (Order(0)[0], Row(SummonTen).NotiEnable()));
    }

    [Fact]
    public void Offline_the_windows_open_empty()
    {
        game.EnterOfflineLobby();
        Assert.False(LobbyPopupManager.Window<SeasonResultPopup>().CheckComplete);
        Assert.False(Missions.Noti.Enabled);
        Open();
        Assert.True(game.Shows(Text.NoMissions));
        game.PressKey(Key.Back);
        game.Tap("Button Mail");
        Assert.True(game.Shows(Text.MailboxEmpty));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Inactive rows are included because a tab that is not selected is hidden, and its missions
    /// must be found too.
    /// </summary>
    private static List<AchievementListItem> Rows(int tab) =>
        Missions.Contents[tab].GetAllBelow<AchievementListItem>(includeInactive: true);

    private static List<int> Order(int tab) => Rows(tab).ConvertAll(row => row.TableID);

    /// <summary>
    /// Single fails the test if the mission is missing or has been built twice.
    /// </summary>
    private static AchievementListItem Row(int id) => Enumerable.Range(0, 3).SelectMany(Rows).Single(row => row.TableID == id);

    private void Open()
    {
        game.Tap("Button Missions");
        game.RunFor(0.1f);
    }
}
