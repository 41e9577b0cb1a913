/*
 * Follows a player's search for a match from the lobby button to the battle, or back to the lobby
 * when it is cancelled, refused or lost. Each test drives one online or offline game, and shapes
 * the server's replies through game.Calls before the tap that causes them: Answer gives a fixed
 * reply, Fail loses one, Hang holds one back and Rewrite alters a real one. WaitUntilClosed is the
 * common check that the screen has gone and the lobby can be used again, and tests that go on to a
 * second search rely on it.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using static Game.EnterRoomResponse.Types;
using static Lobby.ReserveMatchResponse.Types;

namespace Timberkeep.Client.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static BattlePopup Popup => BattlePopup.Required;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void A_search_is_cancelled_once_and_the_next_one_leads_into_a_duel(Language language)
    {
        game.Speak(language);
        game.EnterLobby();
        game.Tap("Button Battle");
        // The reservation has to be in place first; a cancel sent before it is a case of its own,
        // tested below.
        game.WaitForReservation();
        game.Inspect($"matchmaking-{language.Tag()}");

        using (game.Calls.Hang("CancelMatch"))
        {
            game.TapText(Text.Cancel);
            // Called directly, as a second press during the wait. The screen stays open until the
            // held answer comes, and the count below shows that only one request went out.
            Popup.OnClickCancel();
            game.Step();
            Assert.True(Popup.IsOpen);
        }

        WaitUntilClosed();
        Assert.Equal(1, game.Calls.Count("CancelMatch"));

        game.Tap("Button Battle");
        game.MeetComputer();
        Assert.Empty(TableManager.UserData.LimitedGoodsList);
        game.RunUntilScene(SceneName.Duel);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("opponent's towers")]
    public void A_room_without_its_map_or_its_opponents_towers_never_reaches_the_field(string missing)
    {
        game.EnterLobby();
        // The opponent is the user not named Keeper, so the player's own towers stay whole.
        game.Calls.Rewrite<Game.EnterRoomResponse>("EnterRoom", room =>
        {
            if (missing == "map")
                room.MapTableID = -1;
            else
                room.Users.Single(player => player.DisplayName != "Keeper").Towers.Clear();
        });
        var scenes = new HashSet<string>();

        game.Tap("Button Battle");
        game.MeetComputer();
        // Add is true only at the first sight of a scene, so the wait ends in the step where the
        // logo first appears, and the set keeps each scene passed on the way. A duel opened even
        // briefly would be found in it.
        game.RunUntil(() => scenes.Add(Scenes.Active.Name) && Scenes.Active.Name == SceneName.Logo);

        Assert.DoesNotContain(SceneName.Duel, scenes);
        Assert.Contains("Enter Room Result Error !!! NickName Keeper", game.Log.Errors);
    }

    [Fact]
    public void A_room_that_holds_the_player_alone_is_played_without_an_opponent()
    {
        game.EnterLobby();
        // The real reply holds both players; with one removed, the duel has to start and run for
        // five seconds with no opponent's data.
        game.Calls.Rewrite<Game.EnterRoomResponse>("EnterRoom", room => room.Users.Remove(room.Users.Single(player => player.DisplayName != "Keeper")));

        game.Tap("Button Battle");
        game.MeetComputer();
        game.RunUntilScene(SceneName.Duel);
        game.RunFor(5);

        Assert.Null(PacketManager.MatchUserData);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_match_that_crosses_the_cancel_is_played()
    {
        game.EnterLobby();
        // The server answers that the match was already made, so the cancel comes to nothing and
        // the player must still be led into the duel.
        game.Calls.Answer("CancelMatch", Lobby.CancelMatchResponse.Types.CancelMatchResult.AlreadyMatched);
        game.Tap("Button Battle");
        game.TapText(Text.Cancel);
        game.MeetComputer();
        game.RunUntilScene(SceneName.Duel);
    }

    [Fact]
    public void A_cancel_that_overtakes_its_reservation_on_the_way_still_ends_the_search()
    {
        game.EnterLobby();
        using (var held = game.Calls.Hang("ReserveMatch", times: 1))
        {
            game.Tap("Button Battle");
            // Served reaching one means that the reservation is on the server's side and held
            // there, so the cancel that follows is sure to be dealt with before it.
            game.WaitUntil(() => held.Served == 1);
            game.TapText(Text.Cancel);
            game.RunFor(1);
        }

        game.WaitForReservation();
        // One second longer than the computer opponent takes to step in, so a reservation that had
        // survived the cancel would have left the lobby by now.
        game.RunFor((float)game.Services.Get<MatchOptions>().ComputerDelay.TotalSeconds + 1);

        Assert.Equal(SceneName.Lobby, Scenes.Active.Name);
        WaitUntilClosed();
        Assert.False(game.Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Type 0 is the ordinary duel and the others are special matches, one paid in tickets and one
    /// in crystal. The same refusal for want of resources therefore gives three outcomes: no toast,
    /// the ticket toast with a log line, and the crystal toast without one.
    /// </summary>
    [Theory]
    [InlineData(0, ReserveMatchResult.AlreadyInGame, Text.AlreadyInMatch, null)]
    [InlineData(0, ReserveMatchResult.InCalculate, Text.SeasonBeingSettled, "InCalculate")]
    [InlineData(0, ReserveMatchResult.NotEnoughResource, null, "NotEnoughResource")]
    [InlineData(1, ReserveMatchResult.NotEnoughResource, Text.NotEnoughTickets,
        "NotEnoughResource NickName : Keeper, PriceType : Ticket, Cost : 1, Gold : 3000, Crystal : 300, Ticket : 10")]
    [InlineData(2, ReserveMatchResult.NotEnoughResource, Text.NotEnoughCrystal, null)]
    public void A_refused_reservation_closes_the_screen_and_says_why(int type, ReserveMatchResult refusal, int? toast, string? error)
    {
        game.EnterLobby();
        game.Calls.Answer("ReserveMatch", refusal);
        if (type == 0)
            Popup.OpenVS();
        else
            Popup.OpenSpecialMatch(type);

        WaitUntilClosed();
        Assert.Equal(toast is { } id ? Text.Get(id) : null, PopupMananger.Instance.Toast);
        // SingleOrDefault throws on a second error, so this also limits the log to one line.
        Assert.Equal(error, game.Log.Errors.SingleOrDefault());
    }

    [Fact]
    public void A_lost_reservation_a_lost_cancel_and_a_refused_room_leave_the_player_a_way_on()
    {
        game.EnterLobby();
        // Fails once only, so the next search in the same game gets a real answer.
        game.Calls.Fail("ReserveMatch", times: 1);
        game.Tap("Button Battle");
        WaitUntilClosed();

        game.Calls.Fail("CancelMatch", times: 1);
        game.Tap("Button Battle");
        game.WaitForReservation();
        game.TapText(Text.Cancel);
        // A cancel that was lost must not close the screen, as the reservation still stands. The
        // button has to work again for the second try.
        Assert.True(Popup.IsOpen);
        game.TapText(Text.Cancel);
        WaitUntilClosed();

        game.Calls.Answer("EnterRoom", EnterRoomResult.NotExistRoom);
        game.Tap("Button Battle");
        game.MeetComputer();
        WaitUntilClosed();
        Assert.Contains("EnterRoom Fail result2.Result : NotExistRoom, NickName : Keeper", game.Log.Errors);
    }

    /// <summary>
    /// The numbers are offsets from the first tip's text. One tip repeats itself, two take turns
    /// beginning with the second, and an empty table shows no tip at all.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    public void Offline_the_screen_shows_a_new_tip_every_four_seconds_until_it_is_cancelled(int tipCount, int[] expected)
    {
        game.EnterOfflineLobby();
        var rows = Enumerable.Range(0, tipCount).Select(i => $$"""{ "ID": {{i}}, "StringID": {{Text.Ok + i}} }""");
        TableManager.TipsTable.Load(nameof(TipsTableData), $"[{string.Join(',', rows)}]");
        game.Tap("Button Battle");
        // Two seconds put the checks in the middle of each four-second span, at 2, 6, 10 and 14
        // seconds, where a small delay cannot tip them over a change.
        game.RunFor(2);
        Assert.Equal(tipCount > 0, TestGame.IsVisible(Popup.Tip));
        foreach (var tip in expected)
        {
            Assert.Equal(Text.Get(Text.Ok + tip), Popup.Tip.Text);
            game.RunFor(4);
        }

        game.Tap(Popup.DuelCancelButton);
        Assert.False(Popup.IsOpen);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cooperation_without_a_free_entry_asks_for_the_fee_first(bool canPay)
    {
        game.EnterLobby(account =>
        {
            account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99;
            // The fee lies between these two cases: ten crystals pay it and nine do not.
            account.Wallet.Crystal = canPay ? 10 : 9;
        });
        game.Tap("Button Coop");
        game.Inspect("coop-fee");
        Assert.False(Popup.IsOpen);
        // Going back from the notice neither starts a search nor asks to quit, and the button can
        // be tapped again.
        game.PressKey(Key.Back);
        Assert.Null(CoopCostNotiPopup.Showing);
        Assert.Null(game.PopupText);

        game.Tap("Button Coop");
        game.TapText(Text.EnterMatch);
        // The notice closes whether or not the player can pay; only what follows differs, the
        // search or the toast.
        Assert.Null(CoopCostNotiPopup.Showing);
        Assert.Equal(canPay, Popup.IsOpen);
        Assert.Equal(canPay ? null : Text.Get(Text.NotEnoughCrystal), PopupMananger.Instance.Toast);
    }

    /// <summary>
    /// Beyond the closed screen, input has to be enabled again and the cancel button usable, or the
    /// next search could not be started or cancelled.
    /// </summary>
    private void WaitUntilClosed()
    {
        game.WaitUntil(() => !Popup.IsOpen);
        Assert.True(LobbyUIManager.Required.Evs.Enabled);
        Assert.True(Popup.DuelCancelButton.Interactable);
    }
}
