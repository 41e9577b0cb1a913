using System.Globalization;
using Game;
using Google.Protobuf;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Support;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.Client.Tests.Hardening;

// Events of a duel's stream, written in the game service's place: parts left out, numbers that are no place or no time, ids at the
// ends of their type, events that come again or late, and the summon's reply with no time to cool down in. Each row plays on after
// its event and ends in the result and the lobby.
public sealed partial class BadReplyTests
{
    private const string Events = "events";

    private const int Emoticon = 60004;

    // Built on the first row's call, since the order in which the parts of the class set their fields up is not given.
    private static Dictionary<string, StreamRow>? streamRows;

    static BadReplyTests() => Visits[Events] = PlayEvents;

    private static Dictionary<string, StreamRow> StreamRows => streamRows ??= [];

    /// <param name="add">Adds a row by its name and what it sets up before the game starts.</param>
    private static void AddStreamRows(Action<string, Action<RpcScript>> add)
    {
        void Row(string name, string? kind, string? logged, Action<ScriptedMatch, OnlineGame> deliver, Action<RpcScript>? tamper = null)
        {
            StreamRows[name] = new(kind, logged, deliver);
            add(name, tamper ?? (_ => { }));
        }

        void Event(string name, string kind, string logged, params IMessage[] events) =>
            Row(name, kind, logged, (script, _) => script.Send(events));

        Event("event-hit-without-attack", "HitMonster", "is skipped: Attack is missing", new HitMonsterData { MonsterID = 1, Life = 10 });
        Event("event-attack-without-attack", "AttackTower", "is skipped: Attack is missing", new AttackTowerData { MonsterID = 1 });
        Event("event-attack-without-start", "AttackTower", "is skipped: Positions.From is missing",
            new AttackTowerData { Attack = Shot(), Positions = new() { To = At(0, 0) } });
        Event("event-monster-without-place", "CreateMonster", "Position is missing, and the start of its road is taken",
            new CreateMonsterData { MonsterID = 2, MonsterTableID = Goblin, Life = 1, MaxLife = 1, MyArena = true });
        Event("event-move-without-place", "MoveMonster", "is skipped: DestPosition is missing",
            new MoveMonsterData { MonsterID = 1, MyArena = true, Duration = 1 });
        Event("event-area-without-place", "ArenaDisplayAction", "is skipped: Position is missing",
            new ArenaDisplayActionData { Activate = true, ActionObjectID = 1, TowerAbilityTableID = TowerAbility.Slow });

        foreach (var (end, value) in new[] { ("nan", float.NaN), ("infinity", float.PositiveInfinity), ("less-infinity", float.NegativeInfinity) })
        {
            var shown = Show(value);
            Event($"event-move-to-{end}", "MoveMonster", $"is skipped: DestPosition is ({shown}, -300)", Move(1, value, -300, 1));
            Event($"event-monster-at-{end}", "CreateMonster", $"Position is (-300, {shown}), and the start of its road is taken",
                new CreateMonsterData { MonsterID = 2, MonsterTableID = Goblin, Life = 1, MaxLife = 1, MyArena = true, Position = At(-300, value) });
            Event($"event-attack-at-{end}", "AttackTower", $"is skipped: Position is ({shown}, 300)",
                new AttackTowerData { Attack = Shot(), Position = At(value, 300) });
            Event($"event-attack-route-to-{end}", "AttackTower", $"is skipped: Positions.To is (0, {shown})",
                new AttackTowerData { Attack = Shot(), Positions = new() { From = At(0, 0), To = At(0, value) } });
        }

        foreach (var (end, seconds) in new[] { ("nan", float.NaN), ("past", -1f), ("infinite", float.PositiveInfinity), ("ages", 1e30f) })
        {
            var (shown, taken) = (Show(seconds), seconds > 0 ? "3600" : "0");
            if (seconds > 0)
            {
                // A walk that takes ever so long is a server's way to make a monster stand.
                Row($"event-move-time-{end}", null, null, (script, _) =>
                {
                    script.Send(Move(1, 300, -300, 2), Move(1, 600, -300, seconds));
                    Assert.True(OnlinePlaySceneManager.Required.MonsterManager.GetMonster(1)!.MoveSpeed < 1e-6f);
                });
            }
            else
            {
                Event($"event-move-time-{end}", "MoveMonster", $"is skipped: Duration is {shown} s", Move(1, 300, -300, seconds));
            }

            Event($"event-build-time-{end}", "CreateTower", $"ConstructionDuration is {shown} s, and {taken} s is taken", Tower(2, site: 1, seconds));
            Event($"event-advance-time-{end}", "AdvanceTower", $"AdvanceDuration is {shown} s, and {taken} s is taken",
                new AdvanceTowerData { MyArena = true, TowerID = 1, TowerLevel = 2, AdvanceDuration = seconds });
            Event($"event-count-down-{end}", "CountDown", $"Seconds is {shown} s, and {taken} s is taken", new CountDownData { Seconds = seconds });
        }

        Row("event-wood-rate-nan", "GainWoodRate", "is NaN, and the rate shown before is kept", (script, _) =>
        {
            script.WoodRate = float.NaN;
            script.Send();
            script.WoodRate = 0;
        });

        foreach (var (end, id) in new[] { ("top", int.MaxValue), ("bottom", int.MinValue) })
        {
            Row($"event-id-{end}", "1 events", $"had been applied came again, from {id} to {id}", (script, game) =>
            {
                var emoticon = new UseEmoticonData { ID = id, EmoticonTableID = Emoticon };
                script.Send(emoticon);
                game.Calls.CutStreams();
                game.RunUntil(() => game.Calls.Count(RpcScript.EventStream) == 2 && PacketManager.IsReadingEvents);
                script.Send(emoticon.Clone());
                // At the top the stream starts from that event again; below the first two events, it starts after them.
                var resumedFrom = game.Calls.Requests<NotifyInGamePacketRequest>(RpcScript.EventStream)[^1].StartPacketID;
                Assert.Equal(id == int.MaxValue ? id : 2, resumedFrom);
                Assert.Single(game.Log.Entries, entry => entry.Message == $"The opponent sent emoticon {Emoticon}");
            });
        }

        Row("event-repeated", "2 events", "had been applied came again, from 500 to 501", (script, _) =>
        {
            IMessage[] twice =
            [
                new UseEmoticonData { ID = 500, EmoticonTableID = Emoticon },
                new HitMonsterData { ID = 501, Attack = Shot(), MonsterID = 1, Life = 60 },
            ];
            script.Send(twice);
            script.Send(twice);
        });
        Row("event-out-of-order", "Event 600", "came out of order, after event 601.", (script, game) =>
        {
            script.Send(new UseEmoticonData { ID = 601, EmoticonTableID = Emoticon }, new DieMonsterData { ID = 600, MonsterID = 1 });
            Assert.Null(OnlinePlaySceneManager.Required.MonsterManager.GetMonster(1));
        });
        Row("event-death-before-monster", "Monster 3", "came after its end, and is left off the field", (script, _) =>
        {
            script.Send(new DieMonsterData { MonsterID = 3, MyArena = true });
            script.Send(Monster(3));
            Assert.Null(OnlinePlaySceneManager.Required.MonsterManager.GetMonster(3));
        });
        Row(
            "summon-cool-time-nan",
            "SummonMonster",
            "CoolTime : NaN, and 0 is taken",
            (script, game) =>
            {
                var summons = ((TwoPlayerSceneManager)OnlinePlaySceneManager.Required).Summons;
                script.Send(new ChangeWaveData { Wave = 2, SummonMonster1Cost = 1, SummonMonster2Cost = 1 });
                game.RunUntil(() => !summons.IsCoolingDown(0));
                game.Tap(summons.Buttons[0]);
                game.RunUntil(() => game.Calls.Count("SummonMonster") == 1 && OnlinePlaySceneManager.Required.SummonMonsterComplete);
                game.RunFor(0.1f);
                Assert.False(summons.IsCoolingDown(0));

                // The button summons again, and the service's own answer this time says how long it then cools down.
                game.Tap(summons.Buttons[0]);
                game.RunUntil(() => game.Calls.Count("SummonMonster") == 2 && OnlinePlaySceneManager.Required.SummonMonsterComplete);
            },
            calls => calls.Answer("SummonMonster", new SummonMonsterResponse { CoolTime = float.NaN }, times: 1));
    }

    /// <summary>Plays a duel up to its first events, sends the row's, and plays on to the result.</summary>
    private static bool PlayEvents(OnlineGame game, Language language, string name)
    {
        var row = StreamRows[name];
        var script = new ScriptedMatch(game);
        if (!StartUp(game, language, name))
            return false;

        if (EnterDuel(game) is not { } duel)
            return false;

        game.RunUntilPlay();
        script.Send(Monster(1), Tower(1, site: 0, seconds: 0));
        var errors = game.Log.Errors.Count();
        row.Deliver(script, game);

        // The client met the value: its check told of it, once, or of a value that it can use told nothing; and nothing failed.
        if (row.Kind is { } kind)
            Assert.Single(game.Log.Errors, line => line.StartsWith(kind, StringComparison.Ordinal) && line.Contains(row.Logged!, StringComparison.Ordinal));
        else
            Assert.Equal(errors, game.Log.Errors.Count());
        Assert.False(game.Log.Mentions("inSwitch Exception"), $"{name}: applying the events failed.");

        // The match goes on: a monster sent after the value comes onto the field and walks.
        script.Send(Monster(9), Move(9, 300, -300, 2));
        game.RunFor(0.5f);
        Assert.True(PacketManager.IsReadingEvents && game.PopupText == null, $"{name}: the match has stopped, with \"{game.PopupText}\".");
        Assert.True(duel.MonsterManager.GetMonster(9) is { MoveSpeed: > 0 }, $"{name}: a monster sent later does not walk.");
        game.Screenshot($"bad-{name}-play");

        return FinishDuel(game, script, duel, name);
    }

    private const int Goblin = 20001;

    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static Game.Vector2 At(float x, float y) => new() { X = x, Y = y };

    private static TowerAttackInfo Shot() => new() { TowerID = 1, AttackID = 7 };

    private static CreateMonsterData Monster(int id) =>
        new() { MonsterID = id, MonsterTableID = Goblin, MyArena = true, Life = 100, MaxLife = 100, Position = At(-300, -300) };

    private static MoveMonsterData Move(int id, float x, float y, float seconds) =>
        new() { MonsterID = id, MyArena = true, DestPosition = At(x, y), Duration = seconds };

    private static CreateTowerData Tower(int id, int site, float seconds) => new()
    {
        TowerID = id,
        TowerPosition = site,
        TowerTableID = TestField.Archer,
        FromTowerTableID = TestField.Archer,
        TowerLevel = 1,
        MyArena = true,
        ConstructionDuration = seconds,
    };

    /// <param name="Kind">
    /// How the line that tells of the value begins: the kind of the event, or the figure that it starts with. None for a value that
    /// the client can use, which it tells nothing of.
    /// </param>
    /// <param name="Logged">What the line says of the value.</param>
    /// <param name="Deliver">Sends the value, once the duel is under way, and looks at what became of it where that is not the log.</param>
    private sealed record StreamRow(string? Kind, string? Logged, Action<ScriptedMatch, OnlineGame> Deliver);
}
