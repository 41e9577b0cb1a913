/*
 * Plays full duels against the local game service and compares the client with the server's arena
 * after every move. PlayToTheEnd is the shared loop: it lets the pointer player act if there is
 * one, runs the step given by the test, and calls AssertAgreement until the match stops. Every
 * test that uses it must have set the duel field first, through Enter or by loading the battle
 * itself. The tests differ in what they do between moves, such as cutting the event stream or
 * taking a picture.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Support;
using static Game.CreateTowerResponse.Types;

namespace Timberkeep.Client.Tests;

/// <summary>Whole duels against the computer of the local game service.</summary>
public sealed class WholeDuelTests : IDisposable
{
    /// <summary>
    /// Compared with the game clock, so a duel that never finishes fails instead of looping for
    /// ever.
    /// </summary>
    private const float LongestDuel = 900;

    private readonly OnlineGame game = new();
    private DuelSceneManager duel = null!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_duel_played_with_the_pointer_ends_without_an_error_and_pays_out_in_the_lobby()
    {
        var player = Enter();
        var gold = game.Account.Wallet.Gold;
        PlayToTheEnd(player, () => game.RunFor(0.5f));

        Assert.Empty(game.Log.Errors);
        string[] requests = ["CreateTower", "AdvanceTower", "SellTower", "SummonMonster", "UseEmoticon", "Exit"];
        // Proves that the pointer player really used each kind of request, without which an
        // error-free duel would say little.
        Assert.All(requests, rpc => Assert.NotEqual(0, game.Calls.Count(rpc)));
        Assert.True(duel.CurrentWave > 5, "The duel ended before the first boss.");

        game.RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active));
        Assert.Equal(game.Account.Score, TableManager.UserData.RankScore);
        game.Tap("Button Out");
        // Repeats the tap until the scene changes, as one tap opens the box and a later one leaves
        // it. Without a box the loop does not run.
        while (duel.Box.HasBox && !FadeManager.Instance.IsChanging)
            game.Tap("Button Box");
        game.RunUntilScene(SceneName.Lobby);
        game.RunUntil(() => TableManager.UserData.Money.Gold == game.Account.Wallet.Gold);
        Assert.True(game.Account.Wallet.Gold > gold);
        Assert.Null(OnlinePlaySceneManager.Get());
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_stream_cut_at_fifty_random_points_loses_no_event_and_repeats_none()
    {
        // The fixed seed gives the same sequence of steps and delays on each run.
        var (random, cuts) = (new Random(7), 0);
        PlayToTheEnd(Enter(), () =>
        {
            game.Step(random.Next(1, 150));
            if (cuts == 50 || duel.GameStop)
                return;

            // The service runs on first, so that the cut meets events that are on their way.
            game.FakeTime.Advance(TimeSpan.FromMilliseconds(random.Next(200)));
            game.Calls.CutStreams();
            cuts++;
            // Waits for the client to notice the cut before looking for the reconnection. Counting
            // the success lines against the cuts then makes sure that each cut is mended before
            // the next.
            game.WaitUntil(() => !PacketManager.IsReadingEvents);
            game.RunUntil(() => duel.GameStop || game.Log.Errors.Count(line => line.StartsWith("Reconect Success")) == cuts);
        });

        Assert.Equal(50, cuts);
        // One stream from the start of the match and one more for each of the 50 cuts.
        Assert.Equal(51, game.Calls.Count(RpcScript.EventStream));
        Assert.All(game.Log.Errors, line => Assert.Matches("^(Recoonect Try|Reconect Success)", line));
    }

    [Fact]
    public void An_emoticon_waits_for_the_start_which_the_service_would_take_as_a_lost_room_before()
    {
        game.LogIn();
        game.ReserveRoom();
        duel = game.LoadBattle<DuelSceneManager>(SceneName.Duel);
        // The map exists while the opening still plays, which is the moment when an emoticon must
        // be held back.
        game.RunUntil(() => duel.MapInfo != null);

        var tray = EmoticonSendPopup.Required.RootPanel.Owner;
        game.Tap("Button Emoticon");
        game.RunFor(1);
        Assert.False(tray.Active);

        game.RunUntilPlay();
        game.Tap("Button Emoticon");
        game.Tap("Emoticon 0");
        game.RunFor(1);
        Assert.Equal(1, game.Calls.Count("UseEmoticon"));
        Assert.Null(game.PopupText);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(new[] { 10006, 10007, 10008, 10009, 10010 }, new[] { 20013, 20014 })]
    [InlineData(new[] { 10011, 10012, 10013, 10014, 10015 }, new[] { 20015, 20016 })]
    [InlineData(new[] { 10016, 10017, 10018, 10003, 10004 }, new[] { 20017, 20012 })]
    public void Every_tower_and_every_summon_is_shown_without_an_error(int[] towers, int[] monsters)
    {
        game.LogIn();
        var own = new Loadout(PacketManager.UserID, "Keeper", 1500, [.. towers.Select(AtTierSix)], monsters, []);
        // Both sides get the same towers and monsters, the second under a computer's id, so each
        // card is met on either half.
        var setup = game.Services.Get<MatchPlanner>().Plan(MatchMode.Duel, [own, own with { UserId = Loadout.FirstComputerId }]);
        game.JoinRoom(setup);
        duel = game.LoadBattle<DuelSceneManager>(SceneName.Duel);
        game.RunUntilPlay();

        // The computer would not buy every card by itself.
        var arena = game.ServerArena;
        // Tries again until there is wood enough for the card. The five towers go to sites 0, 2,
        // 4, 6 and 8.
        foreach (var (site, tower) in towers.Index())
            game.RunUntil(() => arena.Build(site * 2, tower) == CreateTowerResult.Success, withinSeconds: 120);
        // Done only after the five builds; from here the computer plays the player's half as well,
        // so no pointer player is passed below.
        arena.Match.HandToComputer(arena, skill: 1);

        var pictured = false;
        PlayToTheEnd(player: null, () =>
        {
            game.RunFor(0.5f);
            // The assignment inside the condition makes sure that just one picture is taken, at
            // the first moment from wave 5 on with two shots in the air.
            if (!pictured && (pictured = duel.CurrentWave >= 5 && TestField.Shots.Count >= 2))
                game.Screenshot($"duel-towers-{towers[0]}");
        });
        Assert.True(pictured, "The duel ended before the first boss.");
        Assert.Empty(game.Log.Errors);

        static Common.TowerDataSimple AtTierSix(int tableID) => new() { TableID = tableID, Tier = 6 };
    }

    private static IEnumerable<(int Site, int Kind, int Level)> TowersOf(Arena half) =>
        half.Towers.Select(tower => (tower.Position, tower.Card.TableId, tower.TargetLevel)).Order();

    /// <summary>
    /// Finds a tower's site by the place of its collider in the map's list, which gives the same
    /// numbering as the server's Position. Sorting both sides makes the order of building
    /// irrelevant.
    /// </summary>
    private static IEnumerable<(int Site, int Kind, int Level)> TowersOn(IEnumerable<InGameTowerData> towers, SphereShape[] sites) => towers
        .Where(tower => tower.TowerData != null)
        .Select(tower => (Array.IndexOf(sites, tower.SlotCollider), tower.TowerData!.TableID, TargetLevelOf(tower)))
        .Order();

    /// <summary>
    /// While a tower is being raised the client still has its old level, and ResultLevel holds the
    /// one it is going to; the server side is compared by TargetLevel too.
    /// </summary>
    private static int TargetLevelOf(InGameTowerData tower) => tower.ResultLevel > 0 ? tower.ResultLevel : tower.Level;

    private PointerPlayer Enter()
    {
        game.LogIn();
        duel = game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        return new PointerPlayer(game, duel);
    }

    private void PlayToTheEnd(PointerPlayer? player, Action betweenMoves)
    {
        while (!duel.GameStop)
        {
            Assert.True(Clock.Now < LongestDuel, "The duel does not end.");

            // A move in the very frame that ends the match is refused, and that is logged.
            if (duel is { Life: > 1, OtherUserLife: > 1 })
                player?.Act();
            betweenMoves();
            AssertAgreement();
        }
    }

    private void AssertAgreement()
    {
        var (arena, other) = (game.ServerArena, game.ServerArena.Other!);
        // Events may still be on their way, so the wood is waited for first; the checks after it
        // expect equality at once.
        game.WaitUntil(() => arena.Wood == duel.HaveWood);
        Assert.Equal((arena.Lives, other.Lives, arena.Match.Wave), (duel.Life, duel.OtherUserLife, duel.CurrentWave));
        Assert.Equal(arena.WoodRate, duel.WoodAcquisitionRate);
        Assert.Equal(TowersOf(arena), TowersOn(duel.FieldTowers, duel.MapInfo!.UserTowerPosition));
        Assert.Equal(TowersOf(other), TowersOn(duel.OtherFieldTowers.Values, duel.MapInfo.OtherUserTowerPosition));
        foreach (var half in new[] { arena, other })
        {
            // True selects the monsters on the player's own half, false those on the opponent's.
            var shown = duel.MonsterManager.MonstersOf(half == arena).Select(monster => monster.MonsterID);
            Assert.Equal(half.Monsters.Select(monster => monster.Id).Order(), shown.Order());
        }
    }
}
