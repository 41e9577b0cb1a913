/*
 * Plays an online match from a script and feeds it events with missing parts, NaN or infinite
 * numbers, levels and ids at their limits, and repeats. The constructor begins the match; a test
 * then builds good state with Script.Send, sends the bad event, lets time run and compares Duel
 * with the error log. The outcomes differ by case: an event is skipped, a usable value is taken in
 * place of the bad one, or an extreme but valid value is applied as it is. Tests often finish with
 * AssertTheMatchGoesOn, which sends one more good event to show that the stream is still being
 * read.
 */
using Game;
using Google.Protobuf;
using Timberkeep.Battle;
using Timberkeep.Support;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using SummonResult = Game.SummonMonsterResponse.Types.SummonMonsterResult;

namespace Timberkeep.Client.Tests;

/// <summary>Events whose values no handler can use: each is logged once where it comes in, and the match goes on without it.</summary>
public sealed class BadEventTests : ScriptedDuel
{
    /// <summary>
    /// Applying this event leaves one log entry, so counting the entries tells how often it was
    /// applied.
    /// </summary>
    private const int Emoticon = 60004;

    // The road of the tests' monster: from its spawn point (-300, -300) to here, in the player's own arena.
    private static readonly Vector3 RoadEnd = new(3, 0, -3);

    public BadEventTests() => Begin();

    /// <summary>
    /// The culture is fixed so that the expected text does not change with the decimal sign of the
    /// machine that runs the test.
    /// </summary>
    private static string Show(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Event positions are in hundredths of a world unit: At(300, -300) is the world place (3, 0,
    /// -3).
    /// </summary>
    private static Game.Vector2 At(float x, float y) => new() { X = x, Y = y };

    /// <summary>
    /// Each read of this property builds new messages, which matters because SendNumbered writes an
    /// ID into the one it is given. The {0} in the expected text is filled with that ID.
    /// </summary>
    public static TheoryData<string, IMessage, string> Incomplete => new()
    {
        { "hit", new HitMonsterData { MonsterID = 1, Life = 10 }, "HitMonster {0} is skipped: Attack is missing" },
        { "attack", new AttackTowerData { MonsterID = 1 }, "AttackTower {0} is skipped: Attack is missing" },
        {
            "attack-route",
            new AttackTowerData { Attack = new() { TowerID = 1, AttackID = 5 }, Positions = new() { To = At(0, 0) } },
            "AttackTower {0} is skipped: Positions.From is missing"
        },
        { "move", new MoveMonsterData { MonsterID = 1, MyArena = true, Duration = 1 }, "MoveMonster {0} is skipped: DestPosition is missing" },
        {
            "area",
            new ArenaDisplayActionData { Activate = true, ActionObjectID = 3, TowerAbilityTableID = TowerAbility.Slow },
            "ArenaDisplayAction {0} is skipped: Position is missing"
        },
    };

    [Theory]
    [MemberData(nameof(Incomplete))]
    public void An_event_without_a_part_that_it_needs_is_logged_once_and_skipped(string name, IMessage incomplete, string logged)
    {
        // The monster and the tower exist, so the missing part is the only reason left for
        // skipping the event.
        Script.Send(Monster(1), Tower(1, site: 0));
        var id = SendNumbered(incomplete);

        Assert.Single(Client.Log.Errors, line => line.Contains(string.Format(logged, id)));
        // The incomplete hit carries Life = 10, so 100 shows that no part of it was applied before
        // the skip.
        Assert.Equal(100, MonsterWithId(1).HP);
        Assert.Null(Duel.MonsterManager.GetMonster(2));
        AssertTheMatchGoesOn(name);
    }

    /// <summary>
    /// The first five rows have an unusable place and the last three an unusable time. The value
    /// 1e9 is finite but still refused, so a check for NaN and infinity alone would not do. A
    /// duration of positive infinity is absent because it is accepted, as the test of very long
    /// moves shows.
    /// </summary>
    public static TheoryData<string, MoveMonsterData, string> Unwalkable => new()
    {
        { "x-nan", Move(1, float.NaN, -300, 1), "DestPosition is (NaN, -300)" },
        { "y-nan", Move(1, 300, float.NaN, 1), "DestPosition is (300, NaN)" },
        { "x-infinite", Move(1, float.PositiveInfinity, -300, 1), "DestPosition is (Infinity, -300)" },
        { "y-infinite", Move(1, 300, float.NegativeInfinity, 1), "DestPosition is (300, -Infinity)" },
        { "far", Move(1, 1e9f, -300, 1), "DestPosition is (1E+09, -300)" },
        { "nan-time", Move(1, 600, -300, float.NaN), "Duration is NaN s" },
        { "past", Move(1, 600, -300, -1), "Duration is -1 s" },
        { "less-infinite", Move(1, 600, -300, float.NegativeInfinity), "Duration is -Infinity s" },
    };

    [Theory]
    [MemberData(nameof(Unwalkable))]
    public void A_move_to_no_place_or_in_no_time_is_logged_once_and_the_monster_keeps_to_its_road(string name, MoveMonsterData move, string logged)
    {
        // A good move of 2 s is under way when the bad one comes. After 3 s the monster must stand
        // at the end of the good one, which shows that the skipped event neither stopped nor
        // redirected it.
        Script.Send(Monster(1), Move(1, 300, -300, 2));
        var id = SendNumbered(move);
        Client.RunFor(3);

        Assert.Single(Client.Log.Errors, line => line.Contains($"MoveMonster {id} is skipped: {logged}"));
        var position = MonsterWithId(1).Transform.Position;
        Assert.True(Vector3.Distance(position, RoadEnd) < 0.01f, $"{name}: the monster stands at {position}, off its road's end {RoadEnd}.");
        AssertTheMatchGoesOn(name);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    public void A_move_that_takes_ever_so_long_stops_the_monster_where_it_is(float seconds)
    {
        Script.Send(Monster(1), Move(1, 300, -300, 2));
        Client.RunFor(1);
        var monster = MonsterWithId(1);
        var stop = monster.Transform.Position;
        // These durations are valid and replace the running move. Even the shortest, 100,000 s for
        // some 6 units, is about 0.00006 units a second, far below the tolerance of 0.01, so the
        // monster seems to stand. No error may be logged.
        Script.Send(Move(1, 600, -300, seconds));
        Client.RunFor(1);

        Assert.True(Vector3.Distance(stop, monster.Transform.Position) < 0.01f, $"The monster has gone on from {stop} to {monster.Transform.Position}.");
        Assert.Empty(Client.Log.Errors);
    }

    public static TheoryData<string, Game.Vector2?, bool> Nowhere => new()
    {
        { "missing", null, true },
        { "x-nan", At(float.NaN, -300), true },
        { "y-infinite", At(-300, float.PositiveInfinity), false },
        { "far", At(-300, -1e9f), false },
    };

    [Theory]
    [MemberData(nameof(Nowhere))]
    public void A_monster_that_comes_at_no_place_starts_from_the_beginning_of_its_road_and_walks_it(string name, Game.Vector2? place, bool mine)
    {
        // Unlike a move with a bad place, this event is still applied, since later events will
        // refer to the monster. Only its position is replaced.
        var id = SendNumbered(new CreateMonsterData { MonsterID = 1, MonsterTableID = Goblin, Life = 1, MaxLife = 1, MyArena = mine, Position = place });
        var monster = MonsterWithId(1);
        var start = Duel.MapInfo!.WayPoints[0].Position;
        // The opponent's arena is the player's turned half round the origin, so both X and Z
        // change sign.
        Assert.Equal(mine ? start : start with { X = -start.X, Z = -start.Z }, monster.Transform.Position);
        Assert.Single(Client.Log.Errors, line => line.StartsWith($"CreateMonster {id}: Position is", StringComparison.Ordinal));

        var next = Duel.MapInfo.WayPoints[1].Position;
        // Way points are world positions, hence the factor 100. Half of the 1 s walk is run, so
        // the monster must still be moving when its speed is read; a NaN start would show up in
        // its position.
        Script.Send(new MoveMonsterData { MonsterID = 1, MyArena = mine, DestPosition = At(next.X * 100, next.Z * 100), Duration = 1 });
        Client.RunFor(0.5f);
        Assert.True(monster.MoveSpeed > 0, $"{name}: the monster stands at {monster.Transform.Position}.");
        Assert.True(float.IsFinite(monster.Transform.Position.X) && float.IsFinite(monster.Transform.Position.Z));
        AssertTheMatchGoesOn(name);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5)]
    [InlineData(float.NegativeInfinity)]
    public void A_tower_whose_time_is_no_time_stands_at_once_and_so_does_its_next_level(float seconds)
    {
        var own = Duel.FieldTowers[0];
        Script.Send(Tower(1, site: 0, seconds: seconds), Tower(2, site: 1, mine: false, seconds: seconds));
        Client.RunFor(0.1f);
        // Level 1 with no function running means that the tower is finished, not waiting for a
        // gauge.
        Assert.Equal((1, TowerFunctionType.None), (own.Level, own.TowerFunctionType));

        Script.Send(new AdvanceTowerData { MyArena = true, TowerID = 1, TowerLevel = 2, AdvanceDuration = seconds });
        Client.RunFor(0.1f);
        Assert.Equal((2, TowerFunctionType.None), (own.Level, own.TowerFunctionType));
        // Three errors: one for each of the two constructions, the opponent's included, and one
        // for the advance.
        Assert.Equal(3, Client.Log.Errors.Count(line => line.Contains("Duration is") && line.EndsWith(", and 0 s is taken", StringComparison.Ordinal)));
        AssertTheMatchGoesOn("tower");
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_tower_whose_time_has_no_end_is_built_for_an_hour(float seconds)
    {
        var own = Duel.FieldTowers[0];
        Script.Send(Tower(1, site: 0, seconds: seconds));
        Client.RunFor(1);
        // The tower must still be at level 0 with its gauge running after 1 s, so an endless time
        // is cut to 3600 s and not to 0, as NaN and negative times are.
        Assert.Equal((0, TowerFunctionType.LevelUp), (own.Level, own.TowerFunctionType));
        Assert.Single(Client.Log.Errors, line => line.EndsWith("ConstructionDuration is " + Show(seconds) + " s, and 3600 s is taken", StringComparison.Ordinal));
        AssertTheMatchGoesOn("tower");
    }

    [Fact]
    public void A_level_outside_the_rules_is_taken_as_the_nearest_for_a_new_tower_and_skipped_for_a_change()
    {
        // The highest level is read from the table, so the test follows the rules when they
        // change.
        var last = TableManager.PlayTable.First.Specabil;
        var (own, other) = (Duel.FieldTowers[0], Duel.FieldTowers[1]);
        var (low, high) = (Tower(1, site: 0), Tower(2, site: 1));
        (low.TowerLevel, high.TowerLevel) = (0, int.MaxValue);
        Script.Send(low, high);
        Client.RunFor(0.1f);
        // A new tower has no earlier level to fall back on, so 0 becomes 1 and int.MaxValue
        // becomes the last level.
        Assert.Equal((1, last), (own.Level, other.Level));

        Script.Send(
            new DegradeTowerData { TowerID = 2, TowerLevel = 0 },
            new DegradeTowerData { TowerID = 2, TowerLevel = last + 1 },
            new AdvanceTowerData { MyArena = true, TowerID = 1, TowerLevel = -1 });
        Client.RunFor(0.1f);
        // The three changes ask for 0, last + 1 and -1. Both towers keep their levels; taking the
        // nearest here would have brought tower 2 down to level 1.
        Assert.Equal((1, last), (own.Level, other.Level));
        // Five errors: two from the new towers and three from the changes.
        Assert.Equal(5, Client.Log.Errors.Count(line => line.Contains("TowerLevel is") && line.Contains($"levels go from 1 to {last}")));
        AssertTheMatchGoesOn("levels");
    }

    [Fact]
    public void A_wood_rate_that_is_no_percentage_keeps_the_one_shown_and_wood_below_none_shows_none()
    {
        // The rate is a fraction in the message and a percentage in Duel: 0.25 is read back as 25.
        // It is set first so that there is a good value for the bad ones to leave alone.
        Script.WoodRate = 0.25f;
        Script.Send();
        foreach (var rate in new[] { float.NaN, float.PositiveInfinity, -1, 1e9f })
        {
            Script.WoodRate = rate;
            // Sending without events still delivers the rate and the wood amount.
            Script.Send();
            Assert.Equal(25, Duel.WoodAcquisitionRate);
        }

        Assert.Equal(4, Client.Log.Errors.Count(line => line.StartsWith("GainWoodRate is", StringComparison.Ordinal)));
        (Script.WoodRate, Script.Wood) = (0, -40);
        Script.Post();
        Client.WaitUntil(() => Client.Log.Mentions("MyResourceAmount is -40, and 0 is taken"));
        Assert.Equal(0, Duel.HaveWood);
        // The amount is made valid again before the closing check sends another message.
        Script.Wood = 500;
        AssertTheMatchGoesOn("wood");
    }

    [Fact]
    public void A_summon_whose_cool_down_is_no_time_leaves_the_button_ready_to_summon_again()
    {
        Script.Send(new ChangeWaveData { Wave = 2, SummonMonster1Cost = 1, SummonMonster2Cost = 1 });
        // The button must be ready before the tap, or the test could not tell the answer's
        // cool-down from an earlier one.
        Client.RunUntil(() => !Duel.Summons.IsCoolingDown(0));
        Client.Calls.Answer("SummonMonster", new SummonMonsterResponse { Result = SummonResult.Success, CoolTime = float.NaN });
        Client.Tap(Duel.Summons.Buttons[0]);
        Client.RunUntil(() => Duel.SummonMonsterComplete);
        Client.RunFor(0.1f);

        Assert.False(Duel.Summons.IsCoolingDown(0));
        Client.Tap(Duel.Summons.Buttons[0]);
        Client.RunUntil(() => Duel.SummonMonsterComplete);
        Assert.Equal(2, Client.Calls.Count("SummonMonster"));
        // One scripted answer serves both taps, so its NaN is logged twice.
        Assert.Equal(2, Client.Log.Errors.Count(line => line.Contains("CoolTime : NaN, and 0 is taken")));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void An_event_at_either_end_of_the_ids_is_applied_once_though_the_stream_brings_it_again(int id)
    {
        var emoticon = new UseEmoticonData { ID = id, EmoticonTableID = Emoticon };
        Script.Send(emoticon);
        Client.Calls.CutStreams();
        // The repeat must come over the second stream, so the test waits until that one has been
        // requested and is being read.
        Client.RunUntil(() => Client.Calls.Count(RpcScript.EventStream) == 2 && PacketManager.IsReadingEvents);
        Script.Send(emoticon.Clone());

        var resumedFrom = Client.Calls.Requests<NotifyInGamePacketRequest>(RpcScript.EventStream)[^1].StartPacketID;
        // Going one past int.MaxValue would wrap round to int.MinValue, so the request stays at
        // the maximum. After int.MinValue it starts from 0, not from a negative id.
        Assert.Equal(id == int.MaxValue ? int.MaxValue : 0, resumedFrom);
        Assert.Single(Client.Log.Entries, entry => entry.Message == $"The opponent sent emoticon {Emoticon}");
        Assert.Single(Client.Log.Errors, line => line == $"1 events that had been applied came again, from {id} to {id}, and were skipped.");
        AssertTheMatchGoesOn("ids");
    }

    [Fact]
    public void Events_that_come_again_are_skipped_and_one_that_comes_late_is_still_applied()
    {
        Script.Send(
            new UseEmoticonData { ID = 5, EmoticonTableID = Emoticon }, Monster(1), new UseEmoticonData { ID = 7, EmoticonTableID = Emoticon });
        // The ids 5 and 7 are repeats and share one log line giving the lowest and highest. Id 6
        // is lower than the last one applied but new, so comparing with the highest id alone would
        // wrongly drop it.
        Script.Send(
            new UseEmoticonData { ID = 5, EmoticonTableID = Emoticon },
            new UseEmoticonData { ID = 7, EmoticonTableID = Emoticon },
            new DieMonsterData { ID = 6, MonsterID = 1 });

        // Two entries, both from the first message; without the skip there would be four.
        Assert.Equal(2, Client.Log.Entries.Count(entry => entry.Message == $"The opponent sent emoticon {Emoticon}"));
        Assert.Contains("2 events that had been applied came again, from 5 to 7, and were skipped.", Client.Log.Errors);
        Assert.Contains("Event 6 came out of order, after event 7.", Client.Log.Errors);
        Assert.Null(Duel.MonsterManager.GetMonster(1));
    }

    [Fact]
    public void A_monster_whose_death_or_arrival_came_before_it_never_comes_onto_the_field()
    {
        Script.Send(new DieMonsterData { MonsterID = 1 }, new ArriveDestMonsterData { MonsterID = 2, RemainLife = 10, MyArena = true });
        // Monster 3 has no earlier end, and shows that the other two are left out because of
        // theirs and not because the whole message failed.
        Script.Send(Monster(1), Monster(2), Monster(3));
        Client.RunFor(0.5f);

        Assert.Equal([3], Duel.MonsterManager.MonstersOf(true).Select(monster => monster.MonsterID));
        Assert.Equal(1, Showing(OnlineMonster.Template.Name));
        Assert.Contains("Monster 1 came after its end, and is left off the field", Client.Log.Errors);
        Assert.Contains("Monster 2 came after its end, and is left off the field", Client.Log.Errors);

        // Once passed over, the id is free again.
        Script.Send(Monster(1));
        Assert.NotNull(Duel.MonsterManager.GetMonster(1));
    }

    /// <summary>Sends an event under an id of its own, and returns that.</summary>
    private int SendNumbered(IMessage body)
    {
        const int Id = 1000;
        // IMessage has no ID member, though the event classes used here have the field, so it is
        // set through the descriptor. The number is fixed, so a second call in the same match
        // would count as a repeat and be skipped.
        body.Descriptor.FindFieldByName("ID").Accessor.SetValue(body, Id);
        Script.Send(body);
        return Id;
    }

    private void AssertTheMatchGoesOn(string name)
    {
        // Call this once per match, with monster 9 and event 2000 unused before. After an event
        // with id int.MaxValue, 2000 is out of order and must still be applied.
        Script.Send(new CreateMonsterData
        {
            ID = 2000,
            MonsterID = 9,
            MonsterTableID = Goblin,
            Life = 1,
            MaxLife = 1,
            MyArena = true,
            Position = At(0, -300),
        });
        Client.RunFor(0.5f);
        Assert.True(PacketManager.IsReadingEvents, $"{name}: the stream is no longer read.");
        // Bad events belong in the log; a popup would mean that the player was interrupted.
        Assert.Null(Client.PopupText);
        Assert.NotNull(Duel.MonsterManager.GetMonster(9));
    }
}
