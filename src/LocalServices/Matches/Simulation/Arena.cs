using System.Numerics;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>One player's half of a match: wood, lives, towers and the monsters that attack them.</summary>
public sealed partial class Arena
{
    public const int StartLives = 3;

    private const int GoldenWoodFactor = 4;

    private readonly List<Tower> towers = [];
    private readonly List<Monster> monsters = [];

    internal Arena(Match match, Loadout player, Perks perks)
    {
        Match = match;
        Player = player;
        Perks = perks;
        Wood = match.Play.Startwood + perks.StartWood;
        Deck = [.. player.Towers.Select(tower => new TowerCard(match, tower, perks))];
        SummonSlots = [.. player.MonsterIds.Select(id => new SummonSlot(match, match.Tables.MonsterTable.GetData(id)))];
    }

    public Match Match { get; }

    public Loadout Player { get; }

    public IReadOnlyList<TowerCard> Deck { get; }

    public IReadOnlyList<SummonSlot> SummonSlots { get; }

    public IReadOnlyList<Tower> Towers => towers;

    public IEnumerable<Monster> Monsters => monsters.Where(monster => !monster.IsGone);

    public int Wood { get; internal set; }

    /// <summary>Percent added to the wood of kills and waves.</summary>
    public int WoodRate { get; internal set; }

    public int Lives { get; internal set; } = StartLives;

    /// <summary>How the match ended for this player; none until it has.</summary>
    public MatchOutcome? Outcome { get; internal set; }

    /// <summary>The opponent's or partner's arena; none in a challenge.</summary>
    public Arena? Other => Match.Arenas.FirstOrDefault(arena => arena != this);

    internal Perks Perks { get; }

    internal MatchTally Tally { get; } = new();

    internal void Tick()
    {
        monsters.RemoveAll(monster => monster.IsGone);
        monsters.ForEach(monster => monster.Tick());
        towers.ForEach(tower => tower.Tick());
    }

    /// <param name="distance">How far along the road it starts.</param>
    internal void Admit(Spawn spawn, float distance = 0)
    {
        var monster = new Monster(this, spawn, distance);
        monsters.Add(monster);
        monster.Enter();
    }

    internal List<Monster> MonstersNear(Vector2 point, float radius, TowerAttackType reach) => monsters.FindAll(monster =>
        !monster.IsGone && (monster.Row.MoveType & ~reach) == 0 && Vector2.DistanceSquared(monster.Point, point) <= radius * radius);

    /// <summary>Any tower that is neither being built nor sealed.</summary>
    internal Tower? PickWorkingTower() =>
        towers.FindAll(tower => !tower.IsUnderConstruction && !tower.IsSealed) is [_, ..] working ? Match.Random.Pick(working) : null;

    /// <summary>Adds wood, raised by the wood rate.</summary>
    internal void Earn(float wood) => Wood += (int)(wood * (100 + WoodRate) / 100);

    internal void Clear(Tower tower)
    {
        towers.Remove(tower);
        RefreshAuras();
    }

    internal void RefreshAuras() => towers.ForEach(tower => tower.RefreshHaste());

    internal void OnKilled(Monster monster)
    {
        Earn(monster.Row.Givewood * Perks.KillWood * (monster.Origin.Golden ? GoldenWoodFactor : 1));
        Tally.Kills++;
        Tally.BossKills += monster.IsBoss ? 1 : 0;
        Match.Rules.OnKilled(monster);
    }

    internal void OnArrived(Monster monster)
    {
        Lives = Math.Max(0, Lives - 1);
        Match.Events.MonsterArrived(monster);
        Match.Rules.OnLifeLost(this);
    }
}
