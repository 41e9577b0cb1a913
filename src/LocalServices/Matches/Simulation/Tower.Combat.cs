/*
 * Runs a tower's attacks, from the reload clock to damage, hindrances and triggered effects. Tick
 * calls Attack, which either pulses at once through Pulse or fires shots that Land after a delay
 * queued with match.After. Both routes meet in Strike, which can set off TriggerOnKill; only
 * landed shots also reach Hinder and TriggerOnHit. Delayed steps read the tower's stats when they
 * run, so they must cope with a target that is gone or a tower that was raised or removed
 * meanwhile.
 */
using System.Numerics;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

// Attacks and what they set off. Hits land when the client's projectiles do.
public sealed partial class Tower
{
    private const float ShotSpeed = 800;
    private const float DropSeconds = 0.325f;
    private const float MeteorSeconds = 0.4f;
    private const float BlastSeconds = 0.3f;

    // Of the time between two attacks.
    private const float RapidShotDelay = 0.3f;

    // A share of a boss's life would be worth more than any other tower.
    private const float BossPulseShare = 0.3f;

    private float reload;
    /// <summary>
    /// Flat damage gained by kills. Land adds it to shots; pulses and meteors go without it.
    /// </summary>
    private float killPower;

    private bool CanAttack => !IsUnderConstruction && !IsSealed && !isRemoved && Stats.AttacksPerSecond > 0;

    internal void Tick()
    {
        // What is left of a tick carries over, so that attack speeds are not rounded to whole ticks.
        reload = Math.Max(reload, 0) - Match.TickSeconds;
        // A failed attack leaves reload at or below zero, and the next tick lifts it to zero
        // first, so an idle tower saves up no attacks. With ticks of 0.1 s and an interval of 0.25
        // s, reload goes 0, -0.1, attack, 0.15, 0.05, -0.05, attack, 0.2.
        while (reload <= 0 && Attack())
        {
            float interval = 1 / (Stats.AttacksPerSecond + Haste);
            reload += interval;
            if (match.Random.Roll(Stats.RapidShotChance))
            {
                // The extra attack leaves reload alone and checks everything again when it runs.
                // At an interval of 0.5 s it comes 0.15 s later.
                match.After(interval * RapidShotDelay, () => Attack());
            }
        }
    }

    private bool Attack()
    {
        if (!CanAttack || Arena.MonstersNear(Point, Stats.Range, Stats.Targets) is not [_, ..] inRange)
        {
            return false;
        }

        if (Stats.Pulses)
        {
            Pulse(inRange);
        }
        else
        {
            foreach (Monster target in inRange.OrderByDescending(monster => monster.Distance).Take(Stats.Shots))
            {
                Shoot(target);
            }
        }

        return true;
    }

    private void Pulse(List<Monster> victims)
    {
        int attackId = match.NextId();
        foreach (Monster victim in victims)
        {
            // Of a boss only 30% of the life counts: 1000 life and a share of 10 give 30 instead
            // of 100, before the least damage and the perks apply.
            Strike(victim, attackId, Stats.PulseDamage(victim.Life * (victim.IsBoss ? BossPulseShare : 1)), splash: false);
        }
    }

    private void Shoot(Monster target)
    {
        int attackId = match.NextId();
        if (Stats.Has(TowerAbility.GroundBlast))
        {
            Vector2 aim = target.PointAfter(BlastSeconds);
            match.Events.ShotAtGround(this, attackId, aim);
            // The blast stays at the aimed point, but Land still hits the target itself wherever
            // it is by then.
            match.After(BlastSeconds, () => Land(attackId, aim, target));
            return;
        }

        match.Events.ShotAtMonster(this, attackId, target);
        float flight = Stats.ShootsFromAbove ? DropSeconds : Vector2.Distance(Point, target.Point) / ShotSpeed;
        // target.Point is read on landing, so splash centres on where the monster is then.
        match.After(flight, () => Land(attackId, target.Point, target));
    }

    private void Land(int attackId, Vector2 point, Monster target)
    {
        // Taken before the strikes, so that a target killed by this very shot still counts as hit.
        bool hitsTarget = !target.IsGone;
        List<Monster> victims = hitsTarget ? [target] : [];
        if (Stats.Splashes)
        {
            victims.AddRange(Arena.MonstersNear(point, Stats.SplashRadius, Stats.Targets).Where(monster => monster != target));
        }

        foreach (Monster victim in victims)
        {
            Strike(victim, attackId, Stats.Damage + killPower, Stats.Splashes);
            Hinder(victim);
        }

        if (hitsTarget && !isRemoved)
        {
            TriggerOnHit(target);
        }
    }

    private void Strike(Monster victim, int attackId, float damage, bool splash)
    {
        // The switch binds tighter than the plus: no bonus gives a factor of 1, and a bonus of 0.2
        // turns 50 damage into 60.
        damage *= 1 + victim.Row.Monstertype switch
        {
            Monstertype.Normal => Stats[TowerAbility.HordeDamage],
            Monstertype.SummonSpecial => Card.SummonBonus,
            _ => 0,
        };
        if (victim.Hurt(this, attackId, damage, splash, Stats.Pierces) && !isRemoved)
        {
            TriggerOnKill();
        }
    }

    private void Hinder(Monster victim)
    {
        if (victim.IsGone)
        {
            return;
        }

        if (Stats.Has(TowerAbility.Slow) && match.Random.Roll(Stats.TriggerChance))
        {
            victim.Slow(this, Stats[TowerAbility.Slow] / 100, Stats[TowerAbility.EffectDuration]);
        }

        if (match.Random.Roll(Stats[TowerAbility.StunChance]))
        {
            victim.Stun(this, Stats[TowerAbility.EffectDuration]);
        }
    }

    private void TriggerOnHit(Monster target)
    {
        if (!target.IsGone && match.Random.Roll(Stats[TowerAbility.MeteorChance]))
        {
            CallMeteor(target);
        }

        if (Triggers(TowerAbility.GatherWood))
        {
            GainWood(TowerAbility.GatherWood, (int)Stats[TowerAbility.GatherWood]);
        }

        // An opponent who keeps no wood loses less, but does not spoil the thief's haul.
        if (Triggers(TowerAbility.StealWood))
        {
            int wood = (int)Stats[TowerAbility.StealWood];
            // With no opponent the right side is not evaluated, so nothing is dereferenced.
            // Stealing 5 from an opponent with 3 takes 3 and still yields 5.
            Arena.Other?.Wood -= Math.Min(wood, Arena.Other.Wood);
            GainWood(TowerAbility.StealWood, wood);
        }

        if (Triggers(TowerAbility.Seal))
        {
            Arena.Other?.PickWorkingTower()?.Seal(this, TowerAbility.Seal, Stats[TowerAbility.Seal]);
        }
    }

    private void TriggerOnKill()
    {
        if (Stats.Has(TowerAbility.PowerPerKill))
        {
            killPower += Stats[TowerAbility.PowerPerKill] * Level;
            match.Events.EffectStarted(this, TowerAbility.PowerPerKill, []);
        }

        // A shot can kill while the tower is already being raised, so a second raise is ruled out
        // first. The roll comes last and is drawn only when it can matter.
        if (!IsUnderConstruction && Level < Card.TopLevel && Triggers(TowerAbility.FreeLevelUp))
        {
            match.Events.EffectStarted(this, TowerAbility.FreeLevelUp, []);
            Raise();
        }
    }

    private bool Triggers(int ability) => Stats.Has(ability) && match.Random.Roll(Stats.TriggerChance);

    private void GainWood(int ability, int wood)
    {
        Arena.Wood += wood;
        match.Events.EffectStarted(this, ability, [], wood);
    }

    private void CallMeteor(Monster target)
    {
        match.Events.EffectStarted(this, TowerAbility.MeteorDamage, [target]);
        // Strikes directly and not through Land, so a meteor cannot call another one.
        match.After(MeteorSeconds, () =>
        {
            int attackId = match.NextId();
            foreach (Monster victim in Arena.MonstersNear(target.Point, Stats.SplashRadius, TowerAttackType.All))
            {
                Strike(victim, attackId, Stats.MeteorDamage, splash: true);
            }
        });
    }
}
