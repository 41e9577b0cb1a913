/*
 * Drives the client from a reserved room into a match and checks what it makes of good, odd and
 * broken replies. The constructor logs in and reserves a random-ability room, so each test starts
 * just before PacketManager.EnterRoom. A test first registers a rewrite, answer, hang or failure
 * on game.Calls, then sends the request and steps the game until the effect shows. The results are
 * read from static state, mainly TableManager.UserData for the player and
 * PacketManager.MatchUserData for the opponent, and from the log, popup and active scene.
 */
using Game;
using static Game.CreateTowerResponse.Types;
using static Game.StartChallengeWaveResponse.Types;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.Client.Tests;

public sealed partial class GameRoomTests : IDisposable
{
    /// <summary>
    /// Each entry spoils one thing in an otherwise usable reply. The player's own entry is at index
    /// 0 and the opponent's at index 1. The theory is handed only the key and looks the action up,
    /// so a failing case is reported by its name.
    /// </summary>
    private static readonly Dictionary<string, Action<EnterRoomResponse>> Damages = new()
    {
        ["no users"] = room => room.Users.Clear(),
        ["no own entry"] = room => room.Users[0].UserID++,
        ["six towers"] = room => room.Users[0].Towers.Add(room.Users[0].Towers[0]),
        ["an opponent without towers"] = room => room.Users[1].Towers.Clear(),
        ["an empty tower"] = room => room.Users[1].Towers[2].Tower = null,
        ["a map the client does not have"] = room => room.MapTableID = 424242,
    };

    private readonly OnlineGame game = new();

    public GameRoomTests()
    {
        game.LogIn();
        Scenes.Active.Add(new UiEventSystem());
        game.ReserveRoom(MatchKind.RandomAbility);
    }

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_room_that_no_match_can_be_built_from_leads_back_to_the_logo(string damage)
    {
        game.Calls.Rewrite("EnterRoom", Damages[damage]);
        PacketManager.EnterRoom(_ => Assert.Fail("The room was accepted."));
        game.RunUntilScene(SceneName.Logo);
        // Only the key about the missing map contains "map", and only that damage logs a line of
        // its own before the common one. The lists are compared whole, so an extra error fails the
        // test too.
        string[] mapFault = damage.Contains("map", StringComparison.Ordinal) ? ["Map Load Fail ! MapID === 424242"] : [];
        Assert.Equal([.. mapFault, "Enter Room Result Error !!! NickName Keeper"], game.Log.Errors);
        Assert.Null(PacketManager.MatchUserData);
    }

    [Fact]
    public void A_map_row_whose_map_cannot_be_built_fails_the_room_as_a_missing_row_does()
    {
        // Every row gets the unusable icon, so the room fails whichever map it names. That is why
        // the check below matches only the start of the message and not an ID.
        var rows = TableManager.MapTable.Rows.Select(row => row with { Mapicon = "map_nowhere" });
        TableManager.MapTable.Load(nameof(MapTableData), TableJson.Write(rows));

        PacketManager.EnterRoom(_ => Assert.Fail("The room was accepted."));

        game.RunUntilScene(SceneName.Logo);
        Assert.Contains(game.Log.Errors, error => error.StartsWith("Map Load Fail ! MapID === ", StringComparison.Ordinal));
    }

    // A room may hold the player alone, whatever the kind of match.
    [Theory]
    [InlineData(MatchKind.Normal, 2)]
    [InlineData(MatchKind.Normal, 1)]
    [InlineData(MatchKind.Cooperation, 1)]
    public void A_room_with_or_without_an_opponent_is_entered_and_no_entry_keeps_an_earlier_opponent(MatchKind kind, int players)
    {
        var earlier = new UserData { NickName = "Earlier" };
        // A marker for the opponent of an earlier match. It must be gone after entry even when the
        // new room has nobody to put in its place.
        PacketManager.MatchUserData = earlier;
        game.Calls.Rewrite<EnterRoomResponse>("EnterRoom", room =>
        {
            room.RandomAbility = null;
            if (kind == MatchKind.Normal)
                room.Normal = new();
            else
                room.Cooperation = new();
            // Removing at index 1 keeps the player's own entry at 0. With players at 2, a room of
            // two is left as it is.
            while (room.Users.Count > players)
                room.Users.RemoveAt(1);
        });
        EnterRoomResponse? entered = null;

        PacketManager.EnterRoom(reply => entered = reply);
        // Runs on for a fixed time instead of stopping at the reply, so that a late return to the
        // logo would still be caught below.
        game.RunFor(2);

        Assert.NotNull(entered);
        Assert.NotEqual(SceneName.Logo, Scenes.Active.Name);
        Assert.NotSame(earlier, PacketManager.MatchUserData);
        Assert.Equal(players == 2, PacketManager.MatchUserData != null);
        Assert.Equal(players == 1, game.Log.Mentions("EnterRoomDataCheck UserCount : 1"));
    }

    [Fact]
    public void The_second_player_of_a_room_gets_the_second_entry_and_the_second_ability()
    {
        EnterRoomResponse? room = null;
        // Swapping the entries puts the player second. User1's 19001 then belongs to the opponent
        // and User2's 19002 to the player, so a client that took the first entry as its own would
        // get both wrong.
        game.Calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            (reply.Users[0], reply.Users[1]) = (reply.Users[1], reply.Users[0]);
            reply.RandomAbility = new() { User1AbilityTableID = 19001, User2AbilityTableID = 19002 };
        });
        PacketManager.EnterRoom(reply => room = reply);
        game.RunUntil(() => room != null);

        var (own, other) = (TableManager.UserData, PacketManager.MatchUserData!);
        Assert.Equal((19002, 19001), (own.SpecialModeData.SpecialModeTableID, other.SpecialModeData.SpecialModeTableID));
        Assert.Equal(("Keeper", room!.Users[0].DisplayName), (own.NickName, other.NickName));
        Assert.Equal(room.Users[1].Towers[4].AdvanceCost, own.PlayTowerDeck!.Towers[4].AdvanceCosts);
        Assert.Equal(room.Users[0].Towers.Select(entry => entry.Tower.Tier), other.PlayTowerDeck!.Towers.Select(tower => tower.Tier));
    }

    [Fact]
    public void Numbers_of_a_room_that_no_tower_or_deck_can_have_are_taken_as_the_nearest_that_can()
    {
        // The first play row's Specabil is the highest index a cost list may reach, so a list
        // keeps at most last + 1 numbers.
        var (last, player) = (TableManager.PlayTable.First.Specabil, PacketManager.UserID);
        EnterRoomResponse? room = null;
        game.Calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            var own = reply.Users.Single(user => user.UserID == player);
            var entry = own.Towers[0];
            entry.AdvanceCost.Clear();
            // This adds last + 41 numbers. The -5 is raised to 0, 1 to last are kept, and the 40
            // after them are cut off.
            entry.AdvanceCost.Add([-5, .. Enumerable.Range(1, last + 40)]);
            entry.SellPrice.Clear();
            entry.SellPrice.Add(int.MinValue);
            entry.Tower.Tier = int.MaxValue;
            entry.Tower.Potentials.Clear();
            entry.Tower.Potentials.Add(new Common.TowerPotentialData { PotentialTableID = 40004, Value = float.NaN });
            // The reply already holds 6 emoticons, so these 100 make the 106 that the log line
            // reports.
            own.EmoticonTableIDs.Add(Enumerable.Repeat(60004, 100));
        });
        PacketManager.EnterRoom(reply => room = reply);
        game.RunUntil(() => room != null);

        var tower = TableManager.UserData.PlayTowerDeck!.Towers[0];
        Assert.Equal([0, .. Enumerable.Range(1, last)], tower.AdvanceCosts);
        Assert.Equal([0], tower.SellPrices);
        Assert.Equal(TableManager.Potential2Table.MaxTier, tower.Tier);
        Assert.Equal(0, tower.Potentials[0].Power);
        Assert.Equal(
            ["A potential's power is NaN, and the slot is taken as empty", "The room gives 106 emoticons for a deck of 6, and the first 6 are taken"],
            game.Log.Errors);
    }

    [Fact]
    public void Leaving_gives_up_on_a_server_that_does_not_answer()
    {
        game.Calls.Hang("Exit");
        PacketManager.Exit(() => Assert.Fail("No answer came."));
        // No frame is stepped between the call and this check, so Exit itself has to wait for the
        // deadline and show the popup before it returns.
        Assert.Equal(Text.Get(Text.ServerError), game.PopupText);
        Assert.True(game.Log.Mentions("DeadlineExceeded"));
    }

    /// <summary>
    /// A null result makes the call itself fail, which is an error even in a started match.
    /// NotExistRoom is an error only before the start; afterwards it passes without a popup.
    /// Unknown is an error in a started match too, while a plain refusal such as NotEnoughResource
    /// is not.
    /// </summary>
    [Theory]
    [InlineData("CreateTower", CreateTowerResult.NotEnoughResource, false, false)]
    [InlineData("CreateTower", CreateTowerResult.NotExistRoom, false, true)]
    [InlineData("CreateTower", CreateTowerResult.NotExistRoom, true, false)]
    [InlineData("CreateTower", null, true, true)]
    [InlineData("StartChallengeWave", StartChallengeWaveResult.AlreadyPlayingWave, true, false)]
    [InlineData("StartChallengeWave", StartChallengeWaveResult.Unknown, true, true)]
    public void Only_a_lost_server_or_a_room_that_never_was_makes_an_action_a_server_error(
        string rpc, object? result, bool started, bool error)
    {
        PacketManager.EnterRoom(null);
        game.Step();
        if (started)
            PacketManager.PlayStart(null);
        game.WaitUntil(() => PacketManager.HeldRequests == 0);

        // The results come from two enum types, so they travel as object. A null does not match
        // Enum and falls through to Fail.
        _ = result is Enum answer ? game.Calls.Answer(rpc, answer) : game.Calls.Fail(rpc);
        var site = TableManager.MapTable.GetTowerPosition(TableManager.UserData.PlayMapID, 0);
        if (rpc == "CreateTower")
            PacketManager.CreateTower(PacketManager.ReceiveVectorConverter(site), TestField.Fire);
        else
            PacketManager.StartChallengeWave(0);
        game.Step();

        // The count of 1 also shows that a failed action is not sent again.
        Assert.Equal((1, error), (game.Calls.Count(rpc), game.PopupText != null));
        Assert.Equal(result is CreateTowerResult.NotEnoughResource, game.Hears(Sound.NotEnoughWood));
    }
}
