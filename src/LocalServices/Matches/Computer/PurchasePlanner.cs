using System.Numerics;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>Estimates what each possible purchase would add to an arena's defence.</summary>
internal sealed class PurchasePlanner(Arena arena)
{
    // The road is measured at points this far apart.
    private const float Step = 25;

    // About the share of the monsters' life that flies.
    private const float SkyWeight = 0.25f;

    // Damage that an empty field is credited with, so that the first tower's gain is finite.
    private const float Footing = 25;

    // Each tower of a kind makes the next one this much less attractive: mixed defences have fewer weak spots.
    private const float Sameness = 0.78f;

    private readonly Vector2[] road = Sample(arena.Match.Setup.Layout);

    public bool IsOpen(Purchase purchase) => purchase.Tower is { } tower
        ? arena.Towers.Contains(tower) && !tower.IsUnderConstruction && tower.Level < tower.Card.TopLevel
        : arena.Towers.All(other => other.Position != purchase.Position);

    public IEnumerable<Purchase> Purchases()
    {
        Vector2 defence = arena.Towers.Aggregate(
            new Vector2(Footing), (sum, tower) => sum + Power(tower.Card, tower.TargetLevel, tower.Point));
        float Gain(Vector2 added) =>
            ((1 - SkyWeight) * MathF.Log(1 + (added.X / defence.X))) + (SkyWeight * MathF.Log(1 + (added.Y / defence.Y)));

        foreach (Tower tower in arena.Towers.Where(tower => !tower.IsUnderConstruction && tower.Level < tower.Card.TopLevel))
        {
            Vector2 added = Power(tower.Card, tower.Level + 1, tower.Point) - Power(tower.Card, tower.Level, tower.Point);
            yield return new Purchase(tower.Card, tower.Position, tower, tower.Card.Costs[tower.Level], Gain(added));
        }

        foreach ((int position, Vector2 point) in arena.Match.Setup.Layout.TowerPositions.Index())
        {
            foreach (TowerCard card in arena.Towers.Any(tower => tower.Position == position) ? [] : arena.Deck)
            {
                float novelty = MathF.Pow(Sameness, arena.Towers.Count(tower => tower.Card == card));
                yield return new Purchase(card, position, null, card.Costs[0], Gain(Power(card, 1, point)) * novelty);
            }
        }
    }

    private static Vector2[] Sample(MapLayout layout) =>
        [.. Enumerable.Range(0, (int)(layout.PathLength / Step)).Select(index => layout.PointAt(index * Step))];

    /// <summary>Roughly the damage that a tower there does to a passing monster: X on the ground, Y in the air.</summary>
    private Vector2 Power(TowerCard card, int level, Vector2 point)
    {
        if (card.IsMystery)
        {
            // The average of the other cards, and half as much again for the chance of a higher level.
            TowerCard[] others = [.. arena.Deck.Where(other => !other.IsMystery)];
            return others.Aggregate(Vector2.Zero, (sum, other) => sum + (Power(other, level, point) * 1.5f / others.Length));
        }

        TowerStats stats = card.StatsAt(level);
        float coveredRoad = road.Count(spot => Vector2.Distance(spot, point) <= stats.Range) * Step * MapLayout.WorldScale;

        // A tower that sees twice the road is not twice as good: it shoots at one monster at a time.
        float power = DamagePerSecond(stats) * MathF.Sqrt(coveredRoad);
        return new(stats.Targets.HasFlag(TowerAttackType.Ground) ? power : 0, stats.Targets.HasFlag(TowerAttackType.Sky) ? power : 0);
    }

    private float DamagePerSecond(TowerStats stats)
    {
        float typicalLife = arena.Match.Tables.MonsterTable.Rows[0].Abil1value * arena.Match.Waves.Strength;
        float hit = stats.Pulses ? 2.5f * stats.PulseDamage(typicalLife) : stats.Damage;
        float crowd = stats.Splashes ? 1 + (stats[TowerAbility.SplashRadius] / 2) : 1;
        float help = 1 + (stats[TowerAbility.Slow] / 30) + (2 * stats[TowerAbility.StunChance]) + (5 * stats[TowerAbility.NeighbourHaste])
            + (stats[TowerAbility.LuckyLevelUp] / 50) + (stats[TowerAbility.HordeDamage] / 2);
        float meteors = stats[TowerAbility.MeteorChance] * stats.MeteorDamage * 1.3f;
        return ((hit * crowd * help) + meteors) * stats.AttacksPerSecond * stats.Shots * (1 + stats.RapidShotChance);
    }
}
