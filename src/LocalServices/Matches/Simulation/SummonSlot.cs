using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>One of a player's two summon buttons.</summary>
public sealed class SummonSlot
{
    /// <summary>Seconds between two summons from one slot.</summary>
    public const float CoolTime = 10;

    // The client counts the cool-down on a clock of its own, which may run a little ahead.
    private const float Leeway = 0.5f;

    private readonly Match match;
    private float readyAt;

    internal SummonSlot(Match match, MonsterTableData? monster)
    {
        this.match = match;
        Monster = monster;
        readyAt = match.Play.Startterm;
    }

    /// <summary>None for an empty slot of the deck.</summary>
    public MonsterTableData? Monster { get; internal set; }

    public int Cost => Monster is null ? 0 : BattleFormulas.SummonCost(Monster, match.Wave);

    public bool IsReady => match.HasBegun && match.Now >= readyAt - Leeway;

    internal void CoolDown() => readyAt = Math.Max(readyAt, match.Now) + CoolTime;
}
