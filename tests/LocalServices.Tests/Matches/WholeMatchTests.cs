/*
 * Plays whole matches in process, without gRPC, and checks the events and outcomes they leave,
 * along with the map layouts they are played on. A match comes from Begin, or from the Match
 * constructor when a test needs its own tables, and is then driven by RunUntil, RunToEnd or single
 * ticks. Nothing is asserted on the event list until the match is over, since it grows while the
 * match runs. Played is the shared route for tests that need a finished duel in which both sides
 * act, with the seed as the source of variation.
 */
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using static Timberkeep.LocalServices.Tests.Matches.TestMatches;

namespace Timberkeep.LocalServices.Tests.Matches;

public class WholeMatchTests
{
    [Fact]
    public void The_events_of_every_mode_tower_and_monster_picture_the_match_exactly()
    {
        int[] towers = [.. Tables.TowerTable.Rows.Select(row => row.ID)];
        int[] summons = [.. Tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial).Select(row => row.ID)];
        List<InGamePacket> seen = [];
        // One match per tower row, so the seed also serves as the index that picks the mode, the
        // towers and the summons.
        for (int seed = 0; seed < towers.Length; seed++)
        {
            var mode = (MatchMode)(seed % 4);
            Loadout player = Player(1, [Archer, towers[seed]], [summons[seed % summons.Length]]);
            // The second player walks the tower list from its end: with ten towers, seed 0 pairs
            // index 0 with index 9, and seed 3 pairs 3 with 6.
            Loadout other = Player(2, [Archer, towers[^(seed + 1)]], [summons[(seed + 3) % summons.Length]]);
            // Challenge is begun with a single player, so match.Arenas is walked below rather than
            // indexed for a second side.
            Match match = Begin(mode, seed, mode == MatchMode.Challenge ? [player] : [player, other]);
            Arena arena = match.Arenas[0];
            arena.Build(0, towers[seed]);
            arena.Build(9, Archer);
            foreach (Arena each in match.Arenas)
            {
                match.HandToComputer(each, 1);
            }

            var spectator = new Spectator(arena);
            // The condition doubles as the script of the match: it acts on the arena and lets the
            // spectator look before it says whether to stop.
            match.RunUntil(() =>
            {
                arena.StartChallengeWave(0);
                // An exact comparison, so the sale depends on the condition being asked when
                // precisely 60 seconds have elapsed.
                if (match.Elapsed == TimeSpan.FromSeconds(60))
                {
                    arena.Sell(arena.Towers[^1].Id);
                }

                spectator.Watch();
                return match.IsOver;
            });
            seen.AddRange(arena.Events());
        }

        // Only the result is missing, which the room adds.
        Assert.Equal(
            [InGamePacket.BodyOneofCase.None, InGamePacket.BodyOneofCase.Result],
            Enum.GetValues<InGamePacket.BodyOneofCase>().Except(seen.Select(packet => packet.BodyCase)));
        // The sum stands for whichever id is set, which works as long as the other one is zero.
        IEnumerable<int> shown = seen.Select(packet => packet.ActiveDisplayAction).OfType<InGamePacket.Types.ActiveDisplayActionData>()
            .Select(action => action.TowerAbilityTableID + action.MonsterAbilityTableID);
        // A boss row lists its skills with slashes, so "12/34" gives 12 and 34. A piece that is
        // not a number would throw here.
        IEnumerable<int> bossSkills = Tables.MonsterTable.GetDatasByType(Monstertype.Boss).SelectMany(boss => boss.Bossabil.Split('/'))
            .Select(int.Parse);
        Assert.Empty(bossSkills.Concat([MonsterAbility.Heal, MonsterAbility.Tailwind, TowerAbility.ShieldDisplay]).Except(shown));
    }

    /// <summary>
    /// Neither text yields a number: "x/" splits into "x" and an empty piece.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x/")]
    public void A_boss_row_without_a_skill_that_can_be_read_sends_its_boss_without_one(string skills)
    {
        // Loads tables of its own, because the changed boss rows offered below must not reach
        // tests that use the shared ones.
        GameTables tables = GameTables.Load(Content, error => throw new InvalidDataException(error));
        IEnumerable<MonsterTableData> rows = tables.MonsterTable.Rows.Select(row => row.Monstertype == Monstertype.Boss ? row with { Bossabil = skills } : row);
        tables.Offer(nameof(MonsterTableData), TableJson.Write(rows));
        var match = new Match(Setup(MatchMode.Duel, 1, Player(1), Computer()), tables);
        match.Begin();

        while (!match.IsOver)
        {
            match.Tick();
        }

        // ChangeWave is null on a packet with another body, and OfType drops the nulls.
        InGamePacket.Types.ChangeWaveData[] waves = [.. match.Arenas[0].Events().Select(packet => packet.ChangeWave).OfType<InGamePacket.Types.ChangeWaveData>()];
        // Assert.All passes on an empty list, so the waves are counted first.
        Assert.True(waves.Length > 1);
        Assert.All(waves, wave => Assert.Equal(0, wave.BossAbilityTableID));
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        Assert.Equal(Played(5).Arenas[0].Events(), Played(5).Arenas[0].Events());
        // Guards the line above: events that ignored the seed would pass it too.
        Assert.NotEqual(Played(5).Arenas[0].Events(), Played(8).Arenas[0].Events());
    }

    [Fact]
    public void Good_play_with_the_starter_deck_wins_in_three_to_six_minutes()
    {
        Match[] matches = [.. Enumerable.Range(0, 21).Select(seed => Played(seed, opponentScore: 500))];

        // At most four of the 21 matches may end in anything but a win.
        Assert.InRange(matches.Count(match => match.Arenas[0].Outcome!.Result == ResultType.Win), 17, 21);
        double[] minutes = [.. matches.Select(match => match.Elapsed.TotalMinutes).Order()];
        // The minutes are sorted and 21 / 4 is 5, so this is the sixth shortest match; up to five
        // may be shorter than three minutes.
        Assert.InRange(minutes[minutes.Length / 4], 3, 6);
        // The last entry is the longest match, so this caps them all at six minutes.
        Assert.InRange(minutes[^1], 3, 6);
    }

    [Theory]
    [InlineData(true, ResultType.Lose)]
    [InlineData(false, ResultType.Draw)]
    public void Doing_nothing_loses_unless_the_opponent_does_nothing_either(bool computer, ResultType expected)
    {
        // Player(2) is not handed to the computer, so in the second case neither side acts.
        Match match = Begin(MatchMode.Duel, 1, Player(1), computer ? Computer() : Player(2));

        match.RunToEnd();

        Assert.Equal((expected, 0), (match.Arenas[0].Outcome!.Result, match.Arenas[0].Outcome!.Lives));
    }

    [Fact]
    public void Every_map_agrees_with_its_table_row_and_leaves_its_pads_room()
    {
        foreach (MapTableData row in Tables.MapTable.Rows)
        {
            MapLayout layout = MapLayout.Load(Content, row.Mapicon);
            Assert.Equal(row.GetTowerPositions(), layout.TowerPositions);
            Assert.Distinct(layout.Path);
            foreach (System.Numerics.Vector2 pad in layout.TowerPositions)
            {
                // A tower of 115 on the far half stays below the top bar at 455.
                Assert.InRange(pad.Y, -340, -60);
                Assert.All(layout.TowerPositions.Where(other => other != pad), other => Assert.True((other - pad).Length() > 90));
                // Measures from the pad to the path at every whole unit: a path of 250.7 is
                // sampled at 0 to 249.
                Assert.True(Enumerable.Range(0, (int)layout.PathLength).Min(along => (layout.PointAt(along) - pad).Length()) > 70);
            }
        }
    }

    /// <summary>
    /// Plays a duel to its end with the computer acting for the first arena as well, so a caller
    /// needs only the seed and the opponent's score.
    /// </summary>
    private static Match Played(int seed, int opponentScore = 0)
    {
        Match match = Begin(MatchMode.Duel, seed, Player(1), Computer(opponentScore));
        match.HandToComputer(match.Arenas[0], 1);
        match.RunToEnd();
        return match;
    }
}
