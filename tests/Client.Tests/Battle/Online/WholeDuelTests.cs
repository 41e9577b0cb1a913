using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Support;

namespace Timberkeep.Client.Tests;

/// <summary>Whole duels against the computer of the local game service.</summary>
public sealed class WholeDuelTests : IDisposable
{
    private const float LongestDuel = 900;

    private readonly OnlineGame game = new();
    private readonly DuelSceneManager duel;
    private readonly PointerPlayer player;
    private readonly Arena arena;

    public WholeDuelTests()
    {
        game.LogIn();
        duel = game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        player = new PointerPlayer(game, duel);
        arena = game.ServerArena;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_duel_played_with_the_pointer_ends_without_an_error_and_pays_out_in_the_lobby()
    {
        var (gold, pictured) = (game.Account.Wallet.Gold, 0);
        PlayToTheEnd(() =>
        {
            game.RunFor(0.5f);
            if (duel.CurrentWave >= pictured + 5 && duel.MonsterManager.MonstersOf(true).Count >= 4)
                game.Screenshot($"duel-wave-{pictured += 5}");
        });

        Assert.Empty(game.Log.Errors);
        Assert.All(["CreateTower", "AdvanceTower", "SellTower", "SummonMonster", "UseEmoticon", "Exit"], rpc => Assert.True(game.Calls.Count(rpc) > 0, rpc));
        Assert.True(duel.CurrentWave > 5, "The duel ended before the first boss.");

        game.RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active));
        Assert.Equal(game.Account.Score, TableManager.UserData.RankScore);
        game.Tap("Button Out");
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
        var (random, cuts) = (new Random(7), 0);
        PlayToTheEnd(() =>
        {
            game.Step(random.Next(1, 150));
            if (cuts == 50 || duel.GameStop)
                return;

            // The service runs on first, so that the cut meets events that are on their way.
            game.FakeTime.Advance(TimeSpan.FromMilliseconds(random.Next(200)));
            game.Calls.CutStreams();
            cuts++;
            game.WaitUntil(() => !PacketManager.IsReadingEvents);
            game.RunUntil(() => duel.GameStop || game.Log.Errors.Count(line => line.StartsWith("Reconect Success")) == cuts);
        });

        Assert.Equal(50, cuts);
        Assert.Equal(51, game.Calls.Count(RpcScript.EventStream));
        Assert.All(game.Log.Errors, line => Assert.Matches("^(Recoonect Try|Reconect Success)", line));
    }

    private static IEnumerable<(int Site, int Kind, int Level)> TowersOf(Arena half) =>
        half.Towers.Select(tower => (tower.Position, tower.Card.TableId, tower.TargetLevel)).Order();

    private static IEnumerable<(int Site, int Kind, int Level)> TowersOn(IEnumerable<InGameTowerData> towers, SphereShape[] sites) => towers
        .Where(tower => tower.TowerData != null)
        .Select(tower => (Array.IndexOf(sites, tower.SlotCollider), tower.TowerData!.TableID, tower.ResultLevel > 0 ? tower.ResultLevel : tower.Level))
        .Order();

    private void PlayToTheEnd(Action betweenMoves)
    {
        while (!duel.GameStop)
        {
            Assert.True(Clock.Now < LongestDuel, "The duel does not end.");

            // A move in the very frame that ends the match is refused, and that is logged.
            if (duel is { Life: > 1, OtherUserLife: > 1 })
                player.Act();
            betweenMoves();
            AssertAgreement();
        }
    }

    private void AssertAgreement()
    {
        var other = arena.Other!;
        game.WaitUntil(() => arena.Wood == duel.HaveWood);
        Assert.Equal((arena.Lives, other.Lives, arena.Match.Wave), (duel.Life, duel.OtherUserLife, duel.CurrentWave));
        Assert.Equal(arena.WoodRate, duel.WoodAcquisitionRate);
        Assert.Equal(TowersOf(arena), TowersOn(duel.FieldTowers, duel.MapInfo!.UserTowerPosition));
        Assert.Equal(TowersOf(other), TowersOn(duel.OtherFieldTowers.Values, duel.MapInfo.OtherUserTowerPosition));
        foreach (var half in new[] { arena, other })
        {
            var shown = duel.MonsterManager.MonstersOf(half == arena).Select(monster => monster.MonsterID);
            Assert.Equal(half.Monsters.Select(monster => monster.Id).Order(), shown.Order());
        }
    }
}
