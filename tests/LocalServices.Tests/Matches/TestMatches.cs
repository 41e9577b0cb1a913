/*
 * Loads the game tables once and builds players, setups and begun matches from them. Setup chooses
 * the map, Begin starts the match, and the Run methods tick it until a condition holds, so a test
 * controls match time without any clock.
 */
using Common;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types;

namespace Timberkeep.LocalServices.Tests.Matches;

/// <summary>Matches on the shipped tables, without rooms or a clock.</summary>
internal static class TestMatches
{
    public const int Fire = 10001;
    public const int Archer = 10002;
    public const int Golem = 20011;
    public const int Wyvern = 20012;
    public const int Smile = 60001;

    public static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// Static fields are set in the order written: this one needs Content, and StarterDeck needs
    /// this one. The first loading error throws, which fails the tests that use the class.
    /// </summary>
    public static readonly GameTables Tables = GameTables.Load(Content, error => throw new InvalidDataException(error));
    public static readonly int[] StarterDeck = [.. Tables.TowerTable.GetDefaultTowers().Select(row => row.ID)];

    public static Loadout Player(uint id, int[]? towers = null, int[]? monsters = null) => new(
        id,
        $"Player {id}",
        Score: 0,
        [.. (towers ?? StarterDeck).Select(tower => new TowerDataSimple { TableID = tower, Tier = 4 })],
        monsters ?? [Golem, Wyvern],
        [Smile]);

    public static Loadout Computer(int score = 0) => Player(Loadout.FirstComputerId) with { Score = score };

    public static MatchSetup Setup(MatchMode mode, int seed, params Loadout[] players)
    {
        // Challenge takes map row 3 and Cooperation row 4; other modes share rows 0 to 2 by seed,
        // so seed 4 gives row 1. A negative seed could give a negative index.
        MapTableData map = Tables.MapTable.Rows[mode switch { MatchMode.Challenge => 3, MatchMode.Cooperation => 4, _ => seed % 3 }];
        return new MatchSetup(mode, players, map.ID, MapLayout.Load(Content, map.Mapicon), seed);
    }

    public static Match Begin(MatchSetup setup)
    {
        var match = new Match(setup, Tables);
        match.Begin();
        return match;
    }

    public static Match Begin(MatchMode mode, int seed, params Loadout[] players) => Begin(Setup(mode, seed, players));

    /// <summary>
    /// Counts from the present moment and in whole ticks, so it may run past the time by part of a
    /// tick.
    /// </summary>
    public static void RunFor(this Match match, double seconds)
    {
        TimeSpan until = match.Elapsed + TimeSpan.FromSeconds(seconds);
        match.RunUntil(() => match.Elapsed >= until);
    }

    /// <summary>
    /// The condition is tested before the first tick and before the checks, so one that already
    /// holds runs nothing, and RunToEnd can finish on a match that is over. The time limit turns an
    /// endless match into a failure.
    /// </summary>
    public static void RunUntil(this Match match, Func<bool> done)
    {
        while (!done())
        {
            Assert.False(match.IsOver, "The match ended first.");
            Assert.True(match.Elapsed < TimeSpan.FromMinutes(25), "The match does not end.");
            match.Tick();
        }
    }

    public static void RunToEnd(this Match match) => match.RunUntil(() => match.IsOver);

    public static IReadOnlyList<InGamePacket> Events(this Arena arena) => arena.Match.Events.For(arena);
}
