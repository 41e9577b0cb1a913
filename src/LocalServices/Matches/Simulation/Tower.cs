using System.Numerics;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>A tower on the field.</summary>
public sealed partial class Tower : IFieldObject
{
    private readonly Match match;
    private bool isRemoved;

    internal Tower(Arena arena, int position, TowerCard card)
    {
        match = arena.Match;
        Arena = arena;
        Id = match.NextId();
        Position = position;
        Point = match.Setup.Layout.TowerPositions[position];
        Card = card;
    }

    public int Id { get; }

    public Arena Arena { get; }

    /// <summary>The index of its building site.</summary>
    public int Position { get; }

    public TowerCard Card { get; }

    /// <summary>0 until it has been built.</summary>
    public int Level { get; private set; }

    /// <summary>The level that it has once the work on it is done.</summary>
    public int TargetLevel { get; private set; }

    /// <summary>While it is built or raised it does not attack and takes no orders.</summary>
    public bool IsUnderConstruction => Level != TargetLevel;

    public bool IsSealed { get; private set; }

    internal Vector2 Point { get; }

    internal TowerStats Stats => Card.StatsAt(Level);

    /// <summary>Attacks a second that a neighbour adds.</summary>
    internal float Haste { get; private set; }

    internal void WorkTowards(int level, float seconds)
    {
        TargetLevel = level;
        match.After(seconds, () =>
        {
            Level = TargetLevel;
            Arena.RefreshAuras();
        });
    }

    /// <summary>Starts a level-up, which a wise neighbour may make count double.</summary>
    internal void Raise()
    {
        bool lucky = Level + 2 <= Card.TopLevel && match.Random.Roll(AuraOf(TowerAbility.LuckyLevelUp) / 100);
        float seconds = Card.WorkTime(Level);
        WorkTowards(Level + (lucky ? 2 : 1), seconds);
        match.Events.TowerAdvanced(this, seconds);
    }

    /// <summary>Takes a level away; a tower that has only one falls.</summary>
    internal void Wither()
    {
        if (Level == 1)
        {
            Remove();
            match.Events.TowerDestroyed(this);
            return;
        }

        TargetLevel = --Level;
        match.Events.TowerDegraded(this);
        Arena.RefreshAuras();
    }

    internal void Seal(IFieldObject caster, int ability, float seconds)
    {
        IsSealed = true;
        match.Events.EffectStarted(caster, ability, [this]);
        match.After(seconds, () =>
        {
            IsSealed = false;
            if (!isRemoved)
            {
                match.Events.EffectEnded(this, ability);
            }
        });
    }

    internal void Remove()
    {
        isRemoved = true;
        Arena.Clear(this);
    }

    internal void RefreshHaste()
    {
        float before = Haste;
        Haste = Level > 0 ? AuraOf(TowerAbility.NeighbourHaste) : 0;
        if (Haste > 0 && before == 0)
        {
            match.Events.EffectStarted(StrongestNeighbour(TowerAbility.NeighbourHaste), TowerAbility.NeighbourHaste, [this]);
        }
        else if (Haste == 0 && before > 0)
        {
            match.Events.EffectEnded(this, TowerAbility.NeighbourHaste);
        }
    }

    private float AuraOf(int ability) => StrongestNeighbour(ability)?.Stats[ability] ?? 0;

    // Auras of one kind do not add up.
    private Tower? StrongestNeighbour(int ability) => Arena.Towers
        .Where(other => other != this && other.Level > 0 && other.Stats.Has(ability))
        .Where(other => Vector2.Distance(other.Point, Point) <= other.Stats.Range)
        .MaxBy(other => other.Stats[ability]);
}
