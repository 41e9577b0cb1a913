/*
 * Plays friendly matches through the lobby's window, with a second game in the same process where
 * two players are needed. Meet builds that second game on the first one's services, passes the
 * match code across and runs both until play has begun; Open, Choose and Join drive the window
 * with the taps and keys of a player. The managers are reached through statics, so a test with two
 * games calls MakeCurrent on a game's loop before it reads or taps anything of that game. Arrange
 * sets up the failing answers, after the lobby is entered because it needs the player's ID, and
 * the tests then check that the window comes back to a usable state with nothing left waiting.
 */
using System.Globalization;
using Game;
using Lobby;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using static Game.EnterRoomResponse.Types;
using static Lobby.CancelFriendlyMatchResponse.Types;
using static Lobby.CreateFriendlyMatchResponse.Types;
using static Lobby.JoinFriendlyMatchResponse.Types;
using static Timberkeep.LobbyScreens.FriendShipMatchPopup;

namespace Timberkeep.Client.Tests;

public sealed class FriendlyMatchTests : IDisposable
{
    private readonly OnlineGame game = new();

    /// <summary>
    /// Looked up on each use, so with two games running it has to be read while the intended one is
    /// current.
    /// </summary>
    private static FriendShipMatchPopup Window => LobbyPopupManager.Window<FriendShipMatchPopup>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_games_meet_by_code_see_each_others_moves_and_the_one_who_stays_wins()
    {
        using var friend = Meet(Text.Duel, Text.EqualTiers, SceneName.Duel);
        // BattleOf makes its player's game current, so the friend's game is the current one after
        // this line.
        var (mine, theirs) = (BattleOf<DuelSceneManager>(game), BattleOf<DuelSceneManager>(friend));
        Assert.All(TableManager.UserData.PlayTowerDeck!.Towers, tower => Assert.Equal(MatchPlanner.FixedTier, tower.Tier));
        // The first summon of both sides has to be ready, since the loop below taps it once for
        // each player and a tap during the cooldown would send nothing.
        game.RunUntil(() => !mine.Summons.IsCoolingDown(0) && !theirs.Summons.IsCoolingDown(0));

        // Two passes with the roles swapped: one player places a tower, summons and sends an
        // emoticon, and the other's game is then checked for all three.
        foreach (var (player, battle, watcher, seen) in new[] { (game, mine, friend, theirs), (friend, theirs, game, mine) })
        {
            player.Loop.MakeCurrent();
            player.Drag(battle.Hud.DeckButtons[0], PointerPlayer.PointOf(battle.FieldTowers[0]));
            player.Tap(battle.Summons.Buttons[0]);
            player.Tap(battle.EmoticonButton);
            player.Tap(EmoticonSendPopup.Required.Buttons[0]);
            game.RunFor(0.5f);

            watcher.Loop.MakeCurrent();
            // Each player sees the field turned half round, so a tower at (2, -3) in its owner's
            // game stands at (-2, 3) in the watcher's. Single holds in both passes because each
            // player places one tower.
            var tower = Assert.Single(seen.OtherFieldTowers).Value;
            Assert.Equal(0, Vector3.Distance(-battle.FieldTowers[0].Position, tower.Position), 0.01f);
            var arrivals = seen.MonsterManager.MonstersOf(myArena: true);
            Assert.Contains(arrivals, monster => monster.Row?.Monstertype == Monstertype.SummonSpecial);
            Assert.True(TestGame.IsVisible(EmoticonSendPopup.Required.OtherUserEmoticon));
        }

        // The link is cut before the friend is disposed, so the remaining game does not hold on to
        // a game that has ended.
        game.Partner = null;
        // The friend's game is current while it is torn down, and the player's own is made current
        // again before its result is awaited.
        friend.Loop.MakeCurrent();
        friend.Dispose();
        game.Loop.MakeCurrent();
        game.RunUntil(() => mine.ResultUI.Active);
        Assert.True(game.Shows(Text.FriendlyWon));
        game.Tap("Button Out");
        game.RunUntilScene(SceneName.Lobby);
        // The win is shown, yet the score stays at zero: a friendly match does not count.
        Assert.Equal(0, game.Account.Score);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Friends_who_cooperate_each_spend_one_entry()
    {
        using var friend = Meet(Text.Coop, tiers: null, SceneName.Coop);
        Assert.Equal("Keeper", BattleOf<CoopSceneManager>(friend).Cards.OtherUserName.Text);
        // Read from the services' accounts and not from either game, so it proves that the creator
        // and the joiner were both charged.
        foreach (var name in new[] { "Keeper", "Friend" })
            Assert.Equal(1, game.Services.AccountOf(name).FreeEntriesUsedToday[MatchMode.Cooperation]);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    public void A_wrong_code_and_a_cancel_each_end_cleanly(Language language)
    {
        game.Speak(language);
        game.EnterLobby();
        Open(game);
        Look("modes");
        game.Tap("Button Help");
        Look("help");
        game.PressKey(Key.Back);
        game.TapText(Text.Duel);
        Look("roles");

        game.TapText(Text.JoinRoom);
        game.Type("abc");
        game.TapText(Text.JoinRoom);
        // Letters never reach the server; the button is answered without a request.
        Assert.Equal(0, game.Calls.Count("JoinFriendlyMatch"));
        game.Type(Window.InputMatchingCode, "12345");
        game.TapText(Text.JoinRoom);
        // Input is locked while the request is under way, so its return marks the point where the
        // answer has been dealt with.
        game.WaitUntil(() => LobbyUIManager.Required.Evs.Enabled);
        Look("code");
        Assert.Equal(Text.Get(Text.InvalidMatchCode), PopupMananger.Instance.Toast);
        AssertTheToastHidesNothing();

        game.Tap("Button Back");
        Assert.Null(PopupMananger.Instance.Toast);
        Choose(game, Text.Duel, Text.CreateRoom);
        Look("tiers");
        game.TapText(Text.OwnTiers);
        // The first of the two joins was the refused code 12345. The second is sent by the
        // creator's own game once its match exists, which shows that it is now waiting for a
        // friend.
        game.WaitUntil(() => game.Calls.Count("JoinFriendlyMatch") == 2);
        game.RunFor(2);
        Look("waiting");
        game.TapText(Text.Cancel);
        // The join held open for the friend has to be gone, or the cancel would have closed the
        // window and left the request behind.
        game.WaitUntil(() => PacketManager.HeldRequests == 0);
        Assert.True(!Window.IsOpen && LobbyUIManager.Required.Evs.Enabled);
        Assert.Empty(game.Log.Errors);

        void Look(string step) => game.Inspect($"friendly-{step}-{language.Tag()}");

        void AssertTheToastHidesNothing()
        {
            // Compares areas on the screen: whatever label, button or picture of the window
            // overlaps the toast is reported by its path.
            var toast = game.Find("Toast").Rect.ScreenBounds;
            var window = Window.RootPanel.Owner;
            // Pictures, that is: not the panels and frames, which are sliced, nor a backdrop.
            var pictures = window.GetAllBelow<UiImage>().Where(image => image is { IsRunning: true, Sprite.Border: var border }
                && border == Vector4.Zero && image.Rect.ScreenBounds.Width * image.Rect.ScreenBounds.Height < Screen.Width * Screen.Height / 4);
            // Labels are measured by their drawn text and not by their layout box, which may reach
            // under the toast while empty there. Pictures enter only below a quarter of the
            // screen's area: on a screen of 1000 by 2000 the limit is 500,000, so one of 600 by
            // 900 is passed over as a backdrop.
            var covered = game.VisibleLabels.Where(label => label.Owner.IsWithin(window))
                .Select(label => (label.Owner.Path, Area: label.TextBounds.Transformed(label.Transform.FlatWorldMatrix)))
                .Concat(window.GetAllBelow<Button>().Where(button => button.IsRunning).Select(button => (button.Owner.Path, Area: button.Rect.ScreenBounds)))
                .Concat(pictures.Where(TestGame.IsVisible).Select(image => (image.Owner.Path, Area: image.Rect.ScreenBounds)))
                .Where(thing => thing.Area.Overlaps(toast));
            var hidden = covered.Select(thing => thing.Path).ToList();
            Assert.True(hidden.Count == 0, string.Join('\n', hidden));

            // A refusal carries a warning sign beside its text.
            Assert.Equal(2, game.Find("Toast").GetAllBelow<UiImage>().Count(TestGame.IsVisible));
        }
    }

    /// <summary>
    /// The cases sit on the edges. 2147483647 is the largest 32-bit number and is sent, while one
    /// more is not. The eleventh digit is dropped on typing, and the ten nines that remain are
    /// still too large.
    /// </summary>
    [Theory]
    [InlineData("2147483647", "2147483647", true)]
    [InlineData("0000000042", "0000000042", true)]
    [InlineData("2147483648", "2147483648", false)]
    [InlineData("99999999999", "9999999999", false)]
    public void A_code_of_up_to_ten_digits_is_sent_only_while_it_is_a_32_bit_number(string typed, string kept, bool sent)
    {
        game.EnterLobby();
        Open(game);
        Choose(game, Text.Duel, Text.JoinRoom);
        game.Type(Window.InputMatchingCode, typed);
        Assert.Equal(kept, Window.InputMatchingCode.Text);

        game.TapText(Text.JoinRoom);
        game.WaitUntil(() => LobbyUIManager.Required.Evs.Enabled);
        var requests = game.Calls.Requests<JoinFriendlyMatchRequest>("JoinFriendlyMatch");
        // The request carries a number, so 0000000042 stays as typed in the field and goes out as
        // 42. An unsent code must leave the list of requests empty.
        Assert.Equal(sent ? [int.Parse(kept, CultureInfo.InvariantCulture)] : [], requests.Select(request => request.MatchCode));
        // The toast is the same either way: a code that is too large is refused by the game
        // itself, and a sent one by the server, where no such match is open.
        Assert.Equal(Text.Get(Text.InvalidMatchCode), PopupMananger.Instance.Toast);
    }

    /// <summary>
    /// The flag says which side the player takes. A refused room is tried from both, since creator
    /// and joiner each enter it after their join is answered.
    /// </summary>
    [Theory]
    [InlineData("creation refused", true)]
    [InlineData("creation lost", true)]
    [InlineData("code below none", true)]
    [InlineData("cancel too late", true)]
    [InlineData("join refused", true)]
    [InlineData("join lost", false)]
    [InlineData("room refused", true)]
    [InlineData("room refused", false)]
    [InlineData("strange room", false)]
    [InlineData("random-ability room", false)]
    public void Every_failure_returns_to_the_choice_of_the_mode(string failure, bool creates)
    {
        game.EnterLobby();
        // Needs the user ID of the signed-in player, and has to be in place before the window
        // sends its first request.
        Arrange(failure);
        Open(game);
        if (creates)
            Choose(game, Text.Duel, Text.CreateRoom, Text.OwnTiers);
        else
            Join(game, Text.Duel, "123456");
        if (failure == "cancel too late")
            game.TapText(Text.Cancel);

        game.WaitUntil(() => Window.IsShowing(PopupType.GameSelect));
        // A screen left fading or a friend-match flag left set would carry the failed match over
        // into whatever the player does next.
        Assert.False(FadeManager.Instance.IsChanging || TableManager.UserData.FriendMatch);

        // A creation whose answer could not be read may have opened a match all the same, which nobody could join.
        if (failure == "code below none")
        {
            // The window returns before the cancelling request is answered, so the server's state
            // is read only when nothing is pending.
            game.WaitUntil(() => PacketManager.PendingRequests == 0);
            Assert.Equal(0, game.Calls.Count("JoinFriendlyMatch"));
            Assert.False(game.Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));
        }

        game.Tap("Button Close");
        Assert.False(Window.IsOpen);

        // A random-ability room is a kind known to the game, though not one that friends play.
        string[] unknown = failure == "strange room" ? ["Not Found ExtraInfoCase : None"] : [];
        Assert.Equal(unknown, game.Log.Errors.Where(line => line.StartsWith("Not Found ExtraInfoCase", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_joiner_refused_for_another_reason_than_the_code_stays_at_the_code_with_the_refusal_logged()
    {
        game.EnterLobby();
        Arrange("join refused");
        Open(game);
        Join(game, Text.Duel, "123456");

        game.WaitUntil(() => LobbyUIManager.Required.Evs.Enabled);
        // The same refusal sends a creator back to the choice of the mode, as the cases above
        // show. A joiner keeps the window and the typed code and can try again.
        Assert.True(Window.IsShowing(PopupType.CodeInput));
        Assert.Equal(("123456", null), (Window.InputMatchingCode.Text, PopupMananger.Instance.Toast));
        Assert.Equal("NotEnoughResource", game.Log.Errors.Last());
    }

    [Fact]
    public void A_cancel_that_overtakes_the_creation_leaves_no_match_open()
    {
        game.EnterLobby();
        Open(game);
        // The creation is held back inside the using, so the cancel is tapped before any answer.
        // Leaving the block lets the creation through, and the match it opens has to be withdrawn
        // afterwards.
        using (game.Calls.Hang("CreateFriendlyMatch"))
            Choose(game, Text.Duel, Text.CreateRoom, Text.OwnTiers, Text.Cancel);

        game.WaitUntil(() => PacketManager.PendingRequests == 0);
        Assert.True(Window.IsShowing(PopupType.GameSelect));
        Assert.False(game.Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));
    }

    [Fact]
    public void Offline_nothing_is_sent_and_the_fee_notice_leaves_the_window_beneath_it_alone()
    {
        var lobby = game.EnterOfflineLobby();
        // Without tickets the cooperative match would call for the fee notice, which must not
        // appear while offline.
        TableManager.UserData.SpecialModeData.CoopTicketCount = 0;
        Open(game);
        Choose(game, Text.Coop, Text.EnterMatch);
        Assert.Null(CoopCostNotiPopup.Showing);
        Assert.Same(Window, PopupMananger.Instance.EtcPopup);

        // Goes through only if the window is still at the choice of the mode, so it also shows
        // that the attempt before it changed nothing.
        Join(game, Text.Duel, "123456");
        Assert.True(lobby.Evs.Enabled);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Leaves the player's game current. The type has to match exactly, so a duel that opened as
    /// another kind of battle fails here.
    /// </summary>
    private static T BattleOf<T>(OnlineGame player)
    {
        player.Loop.MakeCurrent();
        return Assert.IsType<T>(OnlinePlaySceneManager.Get());
    }

    private static void Open(OnlineGame player)
    {
        player.OpenPage(MenuType.Social);
        player.TapText(Text.FriendlyMatch);
    }

    /// <summary>
    /// Captions are text IDs, tapped in order, and each has to be on the screen when its turn
    /// comes.
    /// </summary>
    private static void Choose(OnlineGame player, params int[] captions) => Array.ForEach(captions, caption => player.TapText(caption));

    /// <summary>
    /// Confirms with the Enter key, so it covers the other way of sending a code than the button
    /// used in the tests above.
    /// </summary>
    private static void Join(OnlineGame player, int mode, string code)
    {
        Choose(player, mode, Text.JoinRoom);
        player.Type(code);
        player.PressKey(Key.Enter);
    }

    private void Arrange(string failure)
    {
        var calls = game.Calls;
        // The three room failures share this part. They need an existing room that the player may
        // enter, and fixed answers that lead there from either side: the creation gives a code,
        // and the join gives the room. What goes wrong in the room is set by the switch below.
        if (failure.Contains("room"))
        {
            var room = game.Services.Get<Matchmaker>().EnterChallenge(PacketManager.UserID).RoomID;
            var server = System.Net.IPEndPoint.Parse(game.Services.Endpoints.AuthAddress);
            var joined = new JoinFriendlyMatchResponse { GameServerAddress = $"{server.Address}", Port = server.Port, RoomID = room };
            calls.Answer("CreateFriendlyMatch", new CreateFriendlyMatchResponse { MatchCode = 123456 });
            calls.Answer("JoinFriendlyMatch", joined);
        }

        // The discard only gives the switch expression a place to put its value. A name that
        // matches no arm falls through to the strange room, so a misspelt case would not be
        // noticed here.
        _ = failure switch
        {
            "creation refused" => calls.Answer("CreateFriendlyMatch", CreateFriendlyMatchResult.AlreadyMatching),
            "creation lost" => calls.Fail("CreateFriendlyMatch"),
            "code below none" => calls.Rewrite<CreateFriendlyMatchResponse>("CreateFriendlyMatch", reply => reply.MatchCode = -1),
            "cancel too late" => calls.Answer("CancelFriendlyMatch", CancelFriendlyMatchResult.NotMatchingUser),
            "join refused" => calls.Answer("JoinFriendlyMatch", JoinFriendlyMatchResult.NotEnoughResource),
            "join lost" => calls.Fail("JoinFriendlyMatch"),
            "room refused" => calls.Answer("EnterRoom", EnterRoomResult.NotYourRoom),
            "random-ability room" => calls.Rewrite<EnterRoomResponse>("EnterRoom", room =>
            {
                // Cloned before the ID is raised, because changing the first user in place would
                // alter the player's own entry too.
                var opponent = room.Users[0].Clone();
                opponent.UserID++;
                room.Users.Add(opponent);
                room.RandomAbility = new();
            }),

            // The room at hand has the player alone in it, and a friendly room has the friend in it too.
            _ => calls.Rewrite<EnterRoomResponse>("EnterRoom", room =>
            {
                // With its extra info cleared, the room reports the case None, and that is the
                // line the test expects in the log.
                room.ClearExtraInfo();
                room.Users.Add(new Game.InGameUserInfo(room.Users[0]) { UserID = room.Users[0].UserID + 1, DisplayName = "Friend" });
            }),
        };
    }

    /// <summary>The game creates a match, a second game joins it, and both run until play has begun.</summary>
    private OnlineGame Meet(int mode, int? tiers, string scene)
    {
        // Shares the first game's services, so both players speak to one server and can find each
        // other's match.
        var friend = new OnlineGame(game.Services);
        friend.EnterLobby(name: "Friend");
        Open(friend);

        // Setting up the friend left that game current, and the statics below have to mean the
        // creator's.
        game.Loop.MakeCurrent();
        game.EnterLobby();
        Open(game);
        Choose(game, mode, Text.CreateRoom);
        // Null stands for a mode in which no choice of tiers is offered, as in cooperation.
        if (tiers is { } choice)
            game.TapText(choice);
        var code = Window.MatchingCode.Text;

        // The friend goes first, since the match starts with that join and the creator's game has
        // nothing to fade to before it.
        foreach (var player in new[] { friend, game })
        {
            player.Loop.MakeCurrent();
            if (player == friend)
                Join(friend, mode, code);
            player.WaitUntil(() => FadeManager.Instance.IsChanging);
            player.RunUntilScene(scene);
            // Stops short of play: each game runs only until it holds a request open or takes
            // input, because the other has not caught up yet. The second loop brings both into
            // play.
            player.RunUntil(() => PacketManager.HeldRequests > 0 || OnlinePlaySceneManager.Required.DragEventManager.Enabled);
        }

        foreach (var player in new[] { friend, game })
        {
            player.Loop.MakeCurrent();
            player.RunUntilPlay();
        }

        // Set last, after both games have been run one at a time up to play; the duel test clears
        // it again before it disposes the friend.
        game.Partner = friend;
        return friend;
    }
}
