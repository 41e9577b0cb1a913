using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>
/// One match, simulated tick by tick. It knows no clock and no network: the same setup and the same actions at the same ticks give the
/// same events. Not thread-safe.
/// </summary>
public sealed class Match
{
    public const int TicksPerSecond = 20;
    public const float TickSeconds = 1f / TicksPerSecond;

    public static readonly TimeSpan TickLength = TimeSpan.FromSeconds(1) / TicksPerSecond;

    private readonly PriorityQueue<Action, (int Tick, int Order)> agenda = new();
    private readonly List<ComputerPlayer> computers = [];
    private int ticks;
    private int lastOrder;
    private int lastId;

    public Match(MatchSetup setup, GameTables tables)
    {
        Setup = setup;
        Tables = tables;
        Play = tables.PlayTable.First;
        Random = new Random(setup.Seed);
        Rules = setup.Mode switch
        {
            MatchMode.Cooperation => new CooperationRules(this),
            MatchMode.Challenge => new ChallengeRules(this),
            MatchMode.RandomAbility => new RandomAbilityRules(this),
            _ => new DuelRules(this),
        };
        Arenas = [.. setup.Players.Select((player, index) => new Arena(this, player, Perks.Of(tables, setup.AbilityIds[index])))];
        Events = new EventLog(Arenas.Where(arena => !arena.Player.IsComputer));
        Waves = new Waves(this);
        foreach (Arena arena in Arenas.Where(arena => arena.Player.IsComputer))
        {
            HandToComputer(arena, ComputerPlayer.SkillAt(arena.Player.Score));
        }
    }

    public MatchSetup Setup { get; }

    /// <summary>One for each player, in the setup's order.</summary>
    public IReadOnlyList<Arena> Arenas { get; }

    public EventLog Events { get; }

    public bool HasBegun { get; private set; }

    public bool IsOver { get; private set; }

    public TimeSpan Elapsed => TickLength * ticks;

    public int Wave => Waves.Number;

    /// <summary>The points of a co-operation or challenge match.</summary>
    public int Score => Rules.Score;

    /// <summary>Seconds since the match began.</summary>
    internal float Now => ticks * TickSeconds;

    internal GameTables Tables { get; }

    internal PlayTableData Play { get; }

    internal Random Random { get; }

    internal ModeRules Rules { get; }

    internal Waves Waves { get; }

    public void Begin()
    {
        HasBegun = true;
        Rules.Begin();
    }

    public void Tick()
    {
        if (!HasBegun || IsOver)
        {
            return;
        }

        ticks++;
        while (agenda.TryPeek(out _, out (int Tick, int Order) due) && due.Tick <= ticks)
        {
            agenda.Dequeue()();
        }

        computers.ForEach(computer => computer.Tick());
        foreach (Arena arena in Arenas)
        {
            arena.Tick();
        }

        // Judged after both arenas have moved, so that neither seat has the edge.
        Rules.AfterTick();
    }

    /// <summary>The player of that arena gives up, and loses.</summary>
    public void Leave(Arena arena)
    {
        if (arena.Outcome is null)
        {
            Conclude(arena, ResultType.Lose, left: true);
            Rules.OnLeft(arena);
        }
    }

    /// <param name="skill">From 0, a beginner, to 1.</param>
    public void HandToComputer(Arena arena, float skill) => computers.Add(new ComputerPlayer(arena, skill));

    /// <summary>Towers, monsters, attacks and pools share one series of ids, because the client looks some up by id alone.</summary>
    internal int NextId() => ++lastId;

    /// <summary>Does something after that many seconds of play, at the next tick at the earliest.</summary>
    internal void After(float seconds, Action action) =>
        agenda.Enqueue(action, (ticks + Math.Max(1, (int)MathF.Round(seconds * TicksPerSecond)), ++lastOrder));

    internal void End(Func<Arena, ResultType> resultOf)
    {
        IsOver = true;
        foreach (Arena arena in Arenas.Where(arena => arena.Outcome is null))
        {
            Conclude(arena, resultOf(arena), left: false);
        }
    }

    private void Conclude(Arena arena, ResultType result, bool left) => arena.Outcome = new MatchOutcome
    {
        Mode = Setup.Mode,
        Friendly = Setup.Friendly,
        Player = arena.Player,
        Other = arena.Other?.Player,
        Result = result,
        Left = left,
        Lives = arena.Lives,
        OtherLives = arena.Other?.Lives ?? 0,
        Wave = Wave,
        Score = Score,
        Duration = Elapsed,
        Tally = arena.Tally with { },
    };
}
