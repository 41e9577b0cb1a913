/*
 * Plays the special-mode window of a simulated online game by taps and clock steps, then checks
 * what it shows, what it asks of the server and what it logs. xUnit makes a new instance of the
 * class for each case, so each one has its own OnlineGame, which Dispose ends. A test shapes the
 * account in the EnterLobby callback and scripts replies through game.Calls, and a script must be
 * in place before the request it is meant for goes out. The last test enters the lobby offline,
 * where no scripts are needed.
 */
using System.Collections;
using System.Reflection;
using Lobby;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Protocol;
using static Game.EnterRoomResponse.Types;
using static Timberkeep.LobbyScreens.SpecialModePopup;

namespace Timberkeep.Client.Tests;

public sealed class SpecialModeTests : IDisposable
{
    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Language.English, false, "2 / 3")]
    [InlineData(Language.Korean, true, "4 / 5")]
    [InlineData(Language.Japanese, true, "4 / 5")]
    [InlineData(Language.Chinese, false, "2 / 3")]
    public void The_page_and_the_boards_show_free_entries_or_the_fee(Language language, bool pass, string freeEntries)
    {
        game.Speak(language);
        game.EnterLobby(account =>
        {
            // One used entry leaves 2 of 3 without the pass and 4 of 5 with it. The 99 for
            // challenge lies beyond its allowance, so that mode has no free entry left and must
            // name a fee.
            account.Pass.Owned = pass;
            account.FreeEntriesUsedToday[MatchMode.RandomAbility] = 1;
            account.FreeEntriesUsedToday[MatchMode.Challenge] = 99;
        });
        game.OpenPage(MenuType.Event);
        game.Inspect($"modes-page-{language.Tag()}");
        Assert.True(game.Shows(freeEntries));
        // Single also fails when the offer is logged twice, so opening the page may write this
        // line just once.
        var offer = Assert.Single(game.Log.Entries, entry => entry.Message.StartsWith("The lobby offers ", StringComparison.Ordinal)).Message;
        // The [^,]* cannot cross a comma, so the count has to stand in random ability's own part
        // of the line and not in a later mode's.
        Assert.Matches($"^The lobby offers random ability [^,]*{freeEntries}, ", offer);
        Assert.EndsWith("challenge 2 Sprite/price_ticket", offer);

        foreach (var board in new[] { RandomBoard, CoopBoard, ChallengeBoard })
        {
            var modes = game.OpenBoard(board);
            game.Inspect($"modes-board-{board}-{language.Tag()}");
            // With these counts the random board still has free entries and shows their title, the
            // challenge board shows a cost, and the co-op board shows neither.
            Assert.Equal(board == RandomBoard, TestGame.IsVisible(modes.FreeTitles[board]));
            Assert.Equal(board == ChallengeBoard, TestGame.IsVisible(modes.CostParents[board]));
            game.Tap("Button Close");
        }

        // This edits the account on the service's side. The client keeps its old counts until
        // RefreshUI asks for them, and the step lets the reply be handled.
        game.Services.Edit("Keeper", account => account.FreeEntriesUsedToday.Clear());
        LobbyPopupManager.Window<SpecialModePopup>().RefreshUI(refreshServerData: true);
        game.Step();
        // Random ability totals 3, or 5 with the pass, so these totals belong to another mode. Its
        // count reads full because the used entries were cleared.
        Assert.True(game.Shows(pass ? "4 / 4" : "2 / 2"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_entries_stay_on_the_cards_when_their_refresh_is_refused_or_lost(bool lost)
    {
        game.EnterLobby(account => account.FreeEntriesUsedToday[MatchMode.RandomAbility] = 1);
        game.OpenPage(MenuType.Event);
        Assert.True(game.Shows("2 / 3"));
        // Scripted after the page has shown 2 / 3, so the failure meets the refresh and not the
        // download that filled the cards. The two branches cover a call that is lost and a reply
        // that refuses.
        if (lost)
            game.Calls.Fail("GetUserData");
        else
            game.Calls.Answer("GetUserData", UserDataResponse.Types.UserDataResult.InvalidUser);

        LobbyPopupManager.Window<SpecialModePopup>().RefreshUI(refreshServerData: true);
        game.Step();

        // A refusal carries counts of zero, which would ask a fee for entries that are free.
        Assert.True(game.Shows("2 / 3"));
    }

    [Fact]
    public void A_closed_random_ability_mode_does_not_open()
    {
        // Set before the lobby is entered, so the closed status is already in force for whichever
        // step there asks for it.
        game.Calls.Answer("GetModeStatus", new GetModeStatusResponse { CanEnterRandomAbility = false });
        game.EnterLobby();
        var modes = LobbyPopupManager.Window<SpecialModePopup>();
        modes.OpenWindow(RandomBoard);
        // The negated "or" demands both: the window stayed shut, and the board's own button cannot
        // be pressed.
        Assert.False(modes.IsOpen || modes.OpenButtons[RandomBoard].Interactable);
    }

    [Theory]
    [InlineData(0, "-", "-")]
    [InlineData(777, "42", "30")]
    public void The_challenge_board_lists_places_ranges_and_the_players_own_line(int score, string rank, string reward)
    {
        game.EnterLobby();
        // The rank is 42 in both cases, so the score alone decides what is shown. With 0 the line
        // has dashes and no icon; with 777 it has rank 42 and the reward 30.
        game.Calls.Rewrite<GetChallengeModeDataResponse>(
            "GetChallengeModeData", reply => reply.MyData = new() { Rank = 42, Score = score });
        var modes = game.OpenBoard(ChallengeBoard);
        Assert.Equal((rank, reward, score != 0), (modes.MyRank.Text, modes.Reward.Text, modes.RewardIcon.Enabled));

        var rows = modes.RootPanel.Owner.GetAllBelow<RankScrollItem>();
        // The first three places are marked by an icon. From the fourth on the place is written as
        // a number.
        Assert.Equal([true, true, true, false], rows.Take(4).Select(row => row.RakIcon.Enabled));
        Assert.Equal("4", rows[3].Rank.Text);
        Assert.Equal(["11~30", "31~100", "101+"], rows.TakeLast(3).Select(row => row.ExtraRankInfo.Text));
        // The last rows stand for ranges of places instead of players, so each row shows either
        // its range or a player name, never both and never neither.
        Assert.All(rows, row => Assert.Equal(row.ExtraRankInfo.Owner.Active, !row.PlayerName.Owner.Active));

        rows[^1].Owner.GetAbove<ScrollView>()!.ScrollTo(rows[^1].Rect);
        game.Inspect("challenge-board-end");
        game.Tap("Button Close");
        // Inactive rows are counted too, so closing must remove the rows. Hiding them would not
        // pass.
        Assert.Empty(modes.RootPanel.Owner.GetAllBelow<RankScrollItem>(includeInactive: true));
    }

    [Fact]
    public void The_board_is_loaded_again_once_when_its_season_ends_even_if_the_server_is_late()
    {
        game.EnterLobby();
        var end = BinaryDateTime.Write(game.FakeTime.GetUtcNow().AddSeconds(5));
        // The rewrite stays in force for the second load as well, which therefore brings the same
        // end time, by then past. That is the late server.
        game.Calls.Rewrite<GetChallengeModeDataResponse>("GetChallengeModeData", reply => reply.EndTime = end);
        var modes = game.OpenBoard(ChallengeBoard);
        Assert.Equal(1, game.Calls.Count("GetChallengeModeData"));
        // Eight seconds go 3 past the end. A board that asked again whenever it saw a past end
        // time would make more than the two calls allowed here.
        game.RunFor(8);
        Assert.Equal(2, game.Calls.Count("GetChallengeModeData"));
        Assert.Equal(Text.Get(Text.Ended), modes.RemainTime.Text);
    }

    [Fact]
    public void A_refused_room_frees_the_lobby_and_a_pending_one_takes_no_second_payment()
    {
        // The pass leaves free challenge entries, so an empty ticket purse does not stop the
        // start.
        game.EnterLobby(account => (account.Pass.Owned, account.Wallet.Ticket) = (true, 0));
        // Only the first EnterRoom is refused; the later start gets the service's own answer.
        game.Calls.Answer("EnterRoom", EnterRoomResult.TimeOut, times: 1);
        game.StartSpecialMode(ChallengeBoard);
        game.RunFor(0.5f);
        Assert.Contains("EnterRoom Fail result2.Result : TimeOut, NickName : Keeper", game.Log.Errors);
        Assert.True(LobbyPopupManager.Window<SpecialModePopup>().IsOpen && LobbyUIManager.Required.Evs.Enabled);

        // The point is read once, before the reply is held back, so both taps land on the same
        // spot whatever becomes of the button in between.
        var start = game.Find("Button Start").Rect.ScreenBounds.Center;
        using (game.Calls.Hang("EnterRoom"))
        {
            game.Tap(start);
            game.Tap(start);
        }

        game.WaitUntil(() => FadeManager.Instance.IsChanging);
        // One entry went with the refused room and one with the second start. A count of 3 would
        // mean that the second tap had paid as well.
        Assert.Equal(2, game.Account.FreeEntriesUsedToday[MatchMode.Challenge]);
        Assert.DoesNotContain(game.Log.Errors, error => error.StartsWith("EnterChallengeMode", StringComparison.Ordinal));
    }

    /// <summary>
    /// In each case the reply contradicts the purse: success with no tickets for a fee of 2, then a
    /// refusal with 5 tickets. The log has its own word for the refusal, so the verdict is given
    /// apart from the enum value.
    /// </summary>
    [Theory]
    [InlineData(0, EnterChallengeModeResponse.Types.EnterChallengeModeResult.Success, "Success")]
    [InlineData(5, EnterChallengeModeResponse.Types.EnterChallengeModeResult.NotEnoughResource, "NotEnoughProperty")]
    public void A_challenge_entry_judged_otherwise_by_the_server_is_reported_with_the_purse(
        int tickets, EnterChallengeModeResponse.Types.EnterChallengeModeResult answer, string verdict)
    {
        game.EnterLobby(account => (account.FreeEntriesUsedToday[MatchMode.Challenge], account.Wallet.Ticket) = (99, tickets));
        game.Calls.Answer("EnterChallengeMode", answer);
        game.StartSpecialMode(ChallengeBoard);

        var money = TableManager.UserData.Money;
        Assert.Contains(
            $"EnterChallengeMode {verdict} NickName : Keeper, PriceType : Crystal, Cost : 2, Gold : {money.Gold}, Crystal : {money.Crystal}, Ticket : {tickets}",
            game.Log.Errors);
    }

    [Fact]
    public void A_challenge_that_cannot_be_paid_or_has_no_fee_row_leaves_the_input_on()
    {
        // The free entries are used up and one ticket is short of the fee of 2, so client and
        // service agree. That is why a toast appears and no error is logged.
        var lobby = game.EnterLobby(account => (account.FreeEntriesUsedToday[MatchMode.Challenge], account.Wallet.Ticket) = (99, 1));
        game.StartSpecialMode(ChallengeBoard);
        Assert.Equal(Text.Get(Text.NotEnoughTickets), PopupMananger.Instance.Toast);
        Assert.Empty(game.Log.Errors);

        // The index is a private field, so it is reached by reflection under its name; renaming
        // dicTable breaks this test at run time, not at compile time. The board is still open, and
        // the next tap tries the same start without a fee row.
        var index = typeof(IndexedTable<SpecialFeeTableData>).GetField("dicTable", BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((IDictionary)index.GetValue(TableManager.SpecialFeeTable)!).Remove(SpecialFeeTable.ChallengeID);
        game.Tap("Button Start");
        Assert.Equal(["Not Found SpecialPeeTable ID : 18002"], game.Log.Errors);
        Assert.True(lobby.Evs.Enabled);
    }

    [Fact]
    public void Offline_the_boards_open_and_nothing_starts()
    {
        var lobby = game.EnterOfflineLobby();
        foreach (var board in new[] { RandomBoard, ChallengeBoard })
        {
            game.StartSpecialMode(board);
            // A second is allowed for a battle to open, so the check below does not pass merely
            // because it came too early.
            game.RunFor(1);
            Assert.True(lobby.Evs.Enabled && !BattlePopup.Required.IsOpen);
            game.Tap("Button Close");
        }

        // Only the challenge board's own load looks for a standing; the end time sets off no other.
        Assert.Contains("Not Found myData.Rank", Assert.Single(game.Log.Errors));
    }
}
