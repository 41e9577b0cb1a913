/*
 * Checks the daily calendar: which days are ticked, where today's frame stands, when the reward
 * reaches the player's gold, and how the lobby tutorial waits for it. Each test prepares the
 * account or the service replies first, then enters the lobby and reads the window through
 * Calendar, Ticked and Gold. These three look up the current state at every use, so they stay
 * valid after the lobby is loaded again. AssertAgreesWithServices compares the client with the
 * account, which catches a reward entered twice or not at all.
 */
using Timberkeep.LobbyScreens;
using ClaimResult = Lobby.ReceiveAttendanceRewardResponse.Types.ReceiveAttendanceRewardResult;

namespace Timberkeep.Client.Tests;

public sealed class AttendanceTests : IDisposable
{
    private const string Claim = "ReceiveAttendanceReward";

    private readonly OnlineGame game = new();

    private static DailyCheckPopup Calendar => LobbyPopupManager.Window<DailyCheckPopup>();

    private static int Ticked => Calendar.RewardItems.Count(day => day.CheckFill.Enabled);

    private static int Gold => TableManager.UserData.Money.ResultGold;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_day_ticks_and_grants_the_next_reward_and_a_second_visit_nothing()
    {
        game.EnterLobby(calendar: true);
        var gold = Gold;
        // The calendar opens with today still unticked, so the first tick can be seen to happen.
        Assert.Equal((true, 0, 138f), (Calendar.IsOpen, Ticked, Calendar.TodayCheck.Width));
        game.RunFor(1);
        // After a second the day is ticked but the gold is unchanged; it rises when the window is
        // confirmed with Ok.
        Assert.Equal((1, gold), (Ticked, Gold));
        game.RunFor(0.5f);
        game.TapText(Text.Ok);
        Assert.Equal(gold + TableManager.RollbookTable.Rows[0].Rewardamount, Gold);
        game.AssertAgreesWithServices();

        game.LoadLobby();
        // The second visit neither opens the calendar nor sends another claim. Opening it from the
        // menu still shows the one tick.
        Assert.Equal((false, 1), (Calendar.IsOpen, game.Calls.Count(Claim)));
        game.Tap("Button Menu");
        game.Tap("Menu Calendar");
        Assert.Equal(1, Ticked);

        game.ComeBackAfter(days: 1);
        Assert.Equal((true, 1), (Calendar.IsOpen, Ticked));
        // Comparing screen centres shows that the frame has moved on to the second day, whose
        // reward is a tower box and not gold.
        Assert.Equal(Calendar.RewardItems[1].Rect.ScreenBounds.Center, Calendar.TodayCheck.ScreenBounds.Center);
        game.RunUntil(() => LobbyPopupManager.Window<TowerBoxBuyResultPopup>().IsOpen);
        Assert.Equal(2, Ticked);
        game.CloseWindows();
        game.AssertAgreesWithServices();
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_last_day_has_the_wide_frame()
    {
        // Six days attended make today the seventh and last, whose frame is 540 wide where the
        // first day's is 138.
        game.EnterLobby(account => account.DaysAttended = 6, calendar: true);
        Assert.Equal((6, 540f), (Ticked, Calendar.TodayCheck.Width));
    }

    [Fact]
    public void Every_days_texts_stand_in_front_of_the_received_days_confetti_as_long_as_it_flies()
    {
        // Today is the fourth day, drawn after the three before it.
        game.EnterLobby(account => account.DaysAttended = 3, calendar: true);
        var today = Calendar.RewardItems[3];
        game.RunUntil(() => today.Confetti.ParticleCount > 0);
        IUiElement[] texts = [.. Calendar.RewardItems.SelectMany(day => new IUiElement[] { day.Day, day.Amount })];

        // The texts are checked before each step, so the first frame with particles is covered
        // too, and the loop ends by itself when the confetti stops.
        for (var frames = 0; today.Confetti.IsPlaying; frames++)
        {
            foreach (var text in texts)
                TestGame.AssertUncovered(text, $"{text.Rect.Owner} on frame {frames} of the confetti", by: today.Confetti.Owner);
            game.Step();
        }
    }

    [Fact]
    public void Closing_early_enters_the_reward_once()
    {
        game.EnterLobby(calendar: true);
        var expected = Gold + TableManager.RollbookTable.Rows[0].Rewardamount;
        // With the download failing, the player's data cannot be fetched anew, so the expected
        // gold has to come from the client entering the reward itself as the window closes.
        game.Calls.Fail("GetUserData");
        game.PressKey(Key.Back);
        Assert.Equal(expected, Gold);

        // Opening, waiting and closing again must leave the gold at the same figure, since the
        // reward was entered at the first closing.
        Calendar.OpenWindow();
        Assert.Equal(1, Ticked);
        game.RunFor(3);
        game.PressKey(Key.Back);
        Assert.Equal(expected, Gold);
    }

    [Fact]
    public void A_reward_that_a_download_has_brought_already_is_not_counted_again()
    {
        game.EnterLobby(calendar: true);
        // The download runs while the calendar is still open and brings totals that include the
        // claimed reward. Adding it again afterwards would put the client ahead of the account.
        PacketManager.RefreshUserData(null);
        game.RunFor(2);
        game.AssertAgreesWithServices();
    }

    [Fact]
    public void The_lobby_tutorial_waits_for_the_towers_of_a_calendar_closed_early_and_then_leads()
    {
        // One day attended, and none of it today, makes the second day's reward due. That is the
        // tower box, whose window has to be finished before the tutorial makes its offer.
        game.LogIn(prepare: account => (account.DaysAttended, account.LastAttendanceDay) = (1, -1));
        game.LoadLobby(from: SceneName.Tutorial);
        game.TapText(Text.Ok);
        var box = LobbyPopupManager.Window<TowerBoxBuyResultPopup>();
        game.RunUntil(() => box.ResultButtonBG.Active);
        Assert.False(game.Shows(Text.LobbyTutorialOffer));

        game.TapText(Text.OpenAll);
        game.TapText(Text.Ok);
        Assert.False(box.IsOpen);
        game.RunUntil(() => game.Shows(Text.LobbyTutorialOffer));
        game.TapText(Text.Yes);
        game.RunUntil(() => LobbyTutorialManager.Get()!.TutoButtons[0].Active);
    }

    /// <summary>
    /// Index 6 and anything above it tick all seven days and frame the last. Any negative index
    /// ticks none and hides the frame, even when a reward is said to be due.
    /// </summary>
    [Theory]
    [InlineData(6, false, 6)]
    [InlineData(int.MaxValue, false, 6)]
    [InlineData(-1, false, -1)]
    [InlineData(int.MinValue, false, -1)]
    [InlineData(int.MinValue, true, -1)]
    public void Days_past_the_board_tick_every_day_and_frame_the_last_and_days_before_it_frame_none(int index, bool due, int framed)
    {
        game.Calls.Rewrite<Lobby.GetAttendanceDataResponse>("GetAttendanceData", reply =>
            (reply.CurrentAttendanceIndex, reply.CanReceiveReward) = (index, due));
        game.EnterLobby();
        game.Tap("Button Menu");
        game.Tap("Menu Calendar");

        Assert.Equal(framed >= 0 ? 7 : 0, Ticked);
        Assert.Equal(framed >= 0, Calendar.TodayCheck.Owner.Active);
        if (framed >= 0)
            Assert.Equal(Calendar.RewardItems[framed].Rect.ScreenBounds.Center, Calendar.TodayCheck.ScreenBounds.Center);
    }

    /// <summary>
    /// Only the fate "closed" brings up a calendar that the player must confirm; in the other four
    /// it stays shut and the tutorial has to start without it.
    /// </summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("received earlier")]
    [InlineData("state lost")]
    [InlineData("claim lost")]
    [InlineData("claim refused")]
    public void The_lobby_tutorial_starts_whatever_becomes_of_the_calendar(string fate)
    {
        game.LogIn(prepare: account => account.LastAttendanceDay = fate == "received earlier" ? account.Day : -1);
        // The fates that need no trouble yield null, which a using declaration accepts and skips
        // at the end.
        using var trouble = fate switch
        {
            "state lost" => game.Calls.Fail("GetAttendanceData"),
            "claim lost" => game.Calls.Fail(Claim),
            "claim refused" => game.Calls.Answer(Claim, ClaimResult.AlreadyReceived),
            _ => null,
        };
        game.LoadLobby(from: SceneName.Tutorial);
        Assert.Equal(fate == "closed", Calendar.IsOpen);
        if (Calendar.IsOpen)
        {
            Assert.False(game.Shows(Text.LobbyTutorialOffer));
            game.TapText(Text.Ok);
        }

        game.RunUntil(() => game.Shows(Text.LobbyTutorialOffer));
    }
}
