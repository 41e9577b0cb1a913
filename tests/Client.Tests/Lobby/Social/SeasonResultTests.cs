/*
 * Plays the change of season in the lobby, where the result window must show the old grade, pay
 * its reward and close before the calendar takes its turn. Each test sets up the account or the
 * service's replies first, enters the lobby, and then runs the game until the reward button or a
 * window appears. The calls counted and the money held show whether the order was kept. One game,
 * made for each test and disposed after it, holds all the state.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Client.Tests;

public sealed class SeasonResultTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static SeasonResultPopup Result => LobbyPopupManager.Window<SeasonResultPopup>();

    private static DailyCheckPopup Daily => LobbyPopupManager.Window<DailyCheckPopup>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_season_reveals_the_old_grade_pays_its_reward_and_only_then_opens_the_calendar()
    {
        game.EnterLobby(account => account.SetScore(2600));
        // A first visit finishes its check without opening the window, since there is no earlier
        // season to report.
        Assert.Equal((true, false, 1), (Result.CheckComplete, Result.IsOpen, PacketManager.SeasonNumber));

        var lobby = game.ComeBackAfter(Calendar.DaysInSeason);
        var money = TableManager.UserData.Money;
        // Worked out before the window pays, from the 2600 of the season that ended and not from
        // the new score.
        var expected = money.Crystal + TableManager.RankTable.GetDataByScore(2600)!.Seasonrewardamount;
        // Back is pressed before the reward button has appeared, and must not close the window or
        // uncover the lobby.
        game.PressKey(Key.Back);
        Assert.Equal((true, false, 2), (Result.IsOpen, lobby.PanelLobby.Active, PacketManager.SeasonNumber));

        game.RunUntil(() => Result.GetRewardButton.Owner.Active);
        Assert.Equal(("2,600", false), (Result.PrevScore.Text, Result.PrevGradeNumber.Enabled));
        Assert.Equal(("1,550", true), (Result.CurrentScore.Text, Result.CurrentGradeNumber.Enabled));
        Assert.Equal(0, game.Calls.Count("ReceiveAttendanceReward"));

        // The window is closed twice in a row, yet the expected sum holds the reward once, so a
        // second payment would show in the crystals.
        game.PressKey(Key.Back);
        Result.OnClickClose();
        Assert.Equal((expected, true), (money.ResultCrystal, lobby.PanelLobby.Active));
        game.RunUntil(() => Daily.IsOpen);
        game.CloseWindows();
        game.AssertAgreesWithServices();

        game.LoadLobby();
        Assert.False(Result.IsOpen);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_results_texts_stand_in_front_of_the_rewards_confetti_as_long_as_it_flies()
    {
        game.EnterLobby(account => account.SeasonResult = new SeasonResult(2600, 1550));
        // Without this wait the loop below could find the confetti not yet playing and end without
        // having checked a frame.
        game.RunUntil(() => Result.Confetti.ParticleCount > 0);
        IUiElement[] texts = [Result.RewardTitle, Result.NumberPrinter.Owner, Result.PrevGradeNumber, Result.CurrentGradeNumber,
            Result.PrevScore, Result.CurrentScore, Result.PrevResultTitle, Result.CurrentResultTitle];

        // The glitter and the flash are meant to sit over the reward; only the confetti counts.
        for (var frames = 0; Result.Confetti.IsPlaying; frames++)
        {
            foreach (var text in texts)
                TestGame.AssertUncovered(text, $"{text.Rect.Owner} on frame {frames} of the confetti", by: Result.Confetti.Owner);
            game.Step();
        }
    }

    [Fact]
    public void A_late_result_opens_over_the_calendar()
    {
        // The reply hangs only while the lobby is entered, so the calendar opens first and the
        // result has to come up after it.
        using (game.Calls.Hang("GetSeasonResult"))
            game.EnterLobby(account => account.SeasonResult = new SeasonResult(700, 600), calendar: true);
        Assert.True(Daily.IsOpen);

        game.WaitUntil(() => Result.IsOpen);
        game.RunUntil(() => Result.GetRewardButton.Owner.Active);
        game.Tap(Result.GetRewardButton);
        Assert.True(Daily.IsOpen);
        game.AssertAgreesWithServices();
        Assert.Equal(1, game.Calls.Count("ReceiveAttendanceReward"));
    }

    [Fact]
    public void The_waiting_claim_survives_a_failed_money_refresh()
    {
        game.EnterLobby(account => account.SeasonResult = new SeasonResult(700, 600), calendar: true);
        // Set after the lobby has loaded its data, so that the failure strikes the refresh that
        // follows the claim. The calendar must open all the same.
        game.Calls.Fail("GetUserData");
        game.RunUntil(() => Result.GetRewardButton.Owner.Active);
        game.Tap(Result.GetRewardButton);
        game.RunUntil(() => Daily.IsOpen);
    }
}
