/*
 * Runs the bosses' repeated skills, the healing of neighbours, the shield raised halfway, and what
 * a killed monster leaves behind. Enter calls PlanSkills once, which sets timers through
 * Match.After; UseSkill then chooses the effect, and Cast holds most of them back until the pose
 * is over. Queued actions cannot be withdrawn, so Repeat and Cast check IsGone when their time
 * comes. Tick polls the shield, and Hurt calls LeaveRemains on death, not on arrival.
 */
using System.Numerics;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

// The bosses' skills and the traits of summoned monsters. Times are in seconds.
public sealed partial class Monster
{
    /// <summary>
    /// A boss uses its skill 4, 12 and 20 seconds after entering, and so on.
    /// </summary>
    private const float FirstSkillDelay = 4;
    private const float SkillInterval = 8;

    // As long as the client's charging effect.
    private const float CastTime = 1.4f;
    /// <summary>
    /// Each pulse hastens for PoolAfterglow, longer than this gap, so the haste does not lapse
    /// inside the pool and lasts up to a second after leaving it.
    /// </summary>
    private const float PoolInterval = 0.25f;
    private const float PoolAfterglow = 1;

    // The distance between monsters that appear together.
    private const float Spacing = 28;

    /// <summary>
    /// While set, Speed is 0 and no new stun takes hold.
    /// </summary>
    private bool isCasting;
    /// <summary>
    /// Stays set after the shield is broken, so it rises only once.
    /// </summary>
    private bool hasRaisedShield;

    // The share of speed that a boss has gained for good.
    private float charge;

    private MonsterAbilTableData RowOf(int ability) =>
        match.Tables.MonsterAbilTable.GetData(ability) ?? throw new InvalidDataException($"No monster ability {ability}.");

    private void PlanSkills()
    {
        if (Origin.Skill != 0)
        {
            Repeat(FirstSkillDelay, SkillInterval, () => UseSkill(RowOf(Origin.Skill)));
        }

        if (Ability(MonsterAbility.Heal) > 0)
        {
            MonsterAbilTableData heal = RowOf(MonsterAbility.Heal);
            // Value1 is both the first delay and the interval. The neighbours are looked up at
            // each heal, from where the monster then stands.
            Repeat(heal.Value1, heal.Value1, () => Heal(Around(Point, heal).Where(other => other != this), heal.ID, Ability(heal.ID)));
        }
    }

    /// <summary>
    /// The next turn is queued only after the present one has run, so the chain ends once the
    /// monster is gone.
    /// </summary>
    private void Repeat(float delay, float interval, Action action) => match.After(delay, () =>
    {
        if (!IsGone)
        {
            action();
            Repeat(interval, interval, action);
        }
    });

    /// <summary>
    /// The meaning of Value1 and Value2 depends on the skill: Value2 is a count for CallHorde but a
    /// percentage for Regrow. A skill not listed does nothing.
    /// </summary>
    private void UseSkill(MonsterAbilTableData skill)
    {
        switch (skill.ID)
        {
            case MonsterAbility.CallHorde:
                Cast(skill, () => Release(match.Tables.MonsterTable.Rows[0], (int)skill.Value2));
                break;
            case MonsterAbility.Wither:
                Cast(skill, WitherTower);
                break;
            case MonsterAbility.Seal:
                // The tower is picked when the pose ends, not when it begins; with none working,
                // nothing is sealed.
                Cast(skill, () => Arena.PickWorkingTower()?.Seal(this, skill.ID, skill.Value1));
                break;
            case MonsterAbility.Regrow:
                Cast(skill, () => Heal(Arena.Monsters, skill.ID, skill.Value2));
                break;
            case MonsterAbility.Charge:
                SpeedUpForGood(skill);
                break;
            case MonsterAbility.Stampede:
                // The client never takes this effect off a boss, so a boss keeps the speed as well.
                SpeedUpForGood(skill);
                foreach (Monster other in Arena.Monsters.Where(other => !other.IsBoss))
                {
                    // A Value2 of 30 becomes a share of 0.3, for Value1 seconds.
                    other.Hasten(skill.ID, skill.Value2 / 100, skill.Value1);
                }

                break;
        }
    }

    /// <summary>The boss stands in its skill pose, and the skill acts unless it is killed first.</summary>
    private void Cast(MonsterAbilTableData skill, Action effect)
    {
        // The monster still moves one tick at its announced speed before AnnounceWalk reports the
        // halt.
        isCasting = true;
        match.Events.EffectStarted(this, skill.ID, [this]);
        match.After(CastTime, () =>
        {
            isCasting = false;
            if (!IsGone)
            {
                match.Events.EffectEnded(this, skill.ID);
                effect();
            }
        });
    }

    private void SpeedUpForGood(MonsterAbilTableData skill)
    {
        // The skill comes round every interval, but only its first use adds speed.
        if (charge == 0)
        {
            charge = skill.Value2 / 100;
            match.Events.EffectStarted(this, skill.ID, [this]);
        }
    }

    private void WitherTower()
    {
        if (Arena.PickWorkingTower() is { } tower)
        {
            match.Events.EffectStarted(this, MonsterAbility.Wither, [tower]);
            tower.Wither();
        }
    }

    /// <summary>Only a hit carries a monster's life, so the client's bar catches up with the next one.</summary>
    private void Heal(IEnumerable<Monster> monsters, int ability, float percent)
    {
        // Collected before any healing, since a monster healed to full would no longer pass the
        // test and would miss its effect.
        Monster[] hurt = [.. monsters.Where(monster => monster.Life < monster.MaxLife)];
        foreach (Monster monster in hurt)
        {
            // Capped at what is missing: at 190 of 200, a heal of 10 percent adds 10, not 20.
            // Fractions are dropped.
            monster.Life += (int)Math.Min(monster.MaxLife - monster.Life, monster.MaxLife * percent / 100);
        }

        if (hurt.Length > 0)
        {
            // No caster is named: a boss that is its own receiver would strike its pose again.
            match.Events.EffectStarted(null, ability, hurt);
        }
    }

    private void RaiseShieldWhenDue()
    {
        if (!hasRaisedShield && Progress >= 0.5f && Ability(MonsterAbility.Shield) > 0)
        {
            hasRaisedShield = true;
            // Set before the event, which carries it as its value. With a MaxLife of 300, an
            // ability of 20 gives a shield of 60.
            Shield = (int)(MaxLife * Ability(MonsterAbility.Shield) / 100);
            match.Events.EffectStarted(this, TowerAbility.ShieldDisplay, [this], Shield);
        }
    }

    private void LeaveRemains()
    {
        // A Connectvalue without a row means no offspring; otherwise Split gives their number.
        if (match.Tables.MonsterTable.GetData(Row.Connectvalue) is { } child)
        {
            Release(child, (int)Ability(MonsterAbility.Split));
        }

        if (Row.Deathaura == MonsterAbility.Tailwind)
        {
            LeavePool(RowOf(Row.Deathaura));
        }
    }

    private void Release(MonsterTableData row, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // They line up behind the parent, but not before the start: at distance 50, three
            // appear at 50, 22 and 0. They inherit its strength, not its gold or skill.
            Arena.Admit(new Spawn(row, Origin.Strength), Math.Max(0, Distance - (i * Spacing)));
        }
    }

    private void LeavePool(MonsterAbilTableData pool)
    {
        int poolId = match.NextId();
        match.Events.PoolChanged(Arena, poolId, pool.ID, Point, active: true);
        // The pulses are all queued at death, without a check of IsGone, because the pool outlives
        // its monster. A Value1 of 1 gives four, at 0, 0.25, 0.5 and 0.75 seconds.
        for (float time = 0; time < pool.Value1; time += PoolInterval)
        {
            match.After(time, () => Around(Point, pool).ForEach(other => other.Hasten(pool.ID, Ability(pool.ID) / 100, PoolAfterglow)));
        }

        match.After(pool.Value1, () => match.Events.PoolChanged(Arena, poolId, pool.ID, Point, active: false));
    }

    /// <summary>
    /// Value2 is the radius in the table's scale, converted here to layout units.
    /// </summary>
    private List<Monster> Around(Vector2 point, MonsterAbilTableData area) =>
        Arena.MonstersNear(point, area.Value2 / MapLayout.WorldScale, TowerAttackType.All);
}
