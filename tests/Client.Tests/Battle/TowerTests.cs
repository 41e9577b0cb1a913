/*
 * Checks how towers take on levels and abilities, pass through building and selling, and fire at
 * targets. Each test gets its own TestField, builds towers on numbered slots, sets targets by hand
 * and then advances the game by steps or seconds. Results are read from the tower's properties,
 * from the recorded hits or from the projectiles still active in the scene. Because time moves
 * only when the game is run, the step counts and durations in the tests are exact limits on the
 * timing.
 */
using Timberkeep.Battle;
using static Timberkeep.Client.Tests.TestField;

namespace Timberkeep.Client.Tests;

public sealed class TowerTests : IDisposable
{
    private const int TopLevel = 5;

    private readonly TestField field = new();

    private TestGame Game => this.field.Game;

    public void Dispose() => field.Dispose();

    [Fact]
    public void Abilities_turn_into_combat_values_and_the_first_damage_kind_but_the_last_buff_counts()
    {
        var tower = field.Build(0, Archer, level: 0);
        // The order matters: TrueDamage stands before LeastPulseDamage and wins as the damage
        // kind, while StunChance comes after Slow and wins as the buff. Slow still leaves its
        // power of 30.
        tower.TowerData!.AbilityDatas =
        [
            new(TowerAbility.TrueDamage, 10, 12.9f), new(TowerAbility.LeastPulseDamage, 1),
            new(TowerAbility.Targets, TowerAbility.TargetsSky, 0), new(TowerAbility.Slow, 30), new(TowerAbility.StunChance, 0.25f),
            new(TowerAbility.EffectRange, 1.5f), new(TowerAbility.LifeShareDamage, 4), new(TowerAbility.PowerPerKill, 2), new(1, 99),
        ];
        // Build has already worked out the damage kind from the table's abilities, so it must be
        // worked out again for the replaced list.
        tower.SetTowerDamageEffectType();
        tower.SetLevel(1);

        Assert.Equal((TowerDamageEffectType.TrueDamage, TowerBuffType.Stun), (tower.TowerDamageEffectType, tower.TowerBuffType));
        // The power of 12.9 is cut down to 12, and the stun chance of 0.25 is kept in thousandths
        // as 250.
        Assert.Equal((12, TowerAttackType.Sky, 250, true), (tower.AttackPower, tower.AttackType, tower.TriggerPercentage, tower.PowerUP));
        // A life share of 4 is a percentage and becomes 0.04; the effect range of 1.5 also serves
        // as the attack range.
        Assert.Equal((30, 1.5f, 1.5f, 0.04f), (tower.SlowDebuffPower, tower.EffectRange, tower.AttackRange, tower.HpPercentageDamage));
        Assert.False(tower.SetAbilityValue(TowerAbility.Targets, 1));
    }

    [Fact]
    public void The_top_level_brings_the_special_ability_once_however_often_it_is_reached()
    {
        var fire = field.Build(0, Fire, TopLevel - 1);
        var power = fire.AttackPower;
        Assert.Equal(TowerAttackType.Ground, fire.AttackType);
        fire.SetLevel(TopLevel);
        Assert.Equal((TowerAttackType.All, "BlueFireball"), (fire.AttackType, fire.ProjectileName));
        Assert.True(fire.AttackPower > power);

        var frost = field.Build(1, Frost, TopLevel);
        // Going 5, 4, 5 reaches the top level twice; Assert.Single fails if the second time adds
        // the splash ability again.
        frost.SetLevel(TopLevel - 1);
        frost.SetLevel(TopLevel);
        var splash = Assert.Single(frost.TowerData!.AbilityDatas, ability => ability.ID == TowerAbility.SplashRadius);
        Assert.Equal((TowerDamageEffectType.SplashDamage, splash.Value), (frost.TowerDamageEffectType, frost.SplashDamageRange));
    }

    [Fact]
    public void A_tower_on_a_sold_site_inherits_only_what_a_neighbour_gave_the_site()
    {
        // Slot 5 lies within the drum's reach and slot 9 does not, and the drum gives itself no
        // haste either.
        var drum = field.Build(2, Drum);
        var site = field.Build(5, Frost, TopLevel);
        (site.PowerUP, site.MonsterKillUpPower, site.EliteMonsterAddDamage, site.CreateLevel) = (true, 40, 0.5f, 3);
        var haste = site.AddAttackSpeed;
        Assert.True(haste > 0);
        Assert.Equal((0, 0), (drum.AddAttackSpeed, field.Slots[9].AddAttackSpeed));

        drum.Remove();
        site.Remove();
        field.Build(5, Archer);

        // The haste outlives both the drum and the frost tower because it stays with the site,
        // while the CreateLevel of 3 is gone and the archer starts at 1.
        Assert.Equal((1, haste), (site.Level, site.AddAttackSpeed));
        Assert.Equal((TowerBuffType.None, 0, 0f), (site.TowerBuffType, site.TriggerPercentage, site.SlowDebuffPower));
        Assert.Equal((false, 0, 0f, 0f), (site.PowerUP, site.MonsterKillUpPower, site.EliteMonsterAddDamage, site.SplashDamageRange));
        // Removal must also forget that the special ability was given, or the next tower on this
        // site would reach the top level without it.
        site.Remove();
        Assert.True(field.Build(5, Frost, TopLevel).HasAbility(TowerAbility.SplashRadius));
    }

    [Fact]
    public void A_random_tower_is_built_in_disguise_under_a_gauge_and_starts_at_its_rolled_level()
    {
        var tower = field.Build(0, Archer, level: 0);
        tower.ShowPicture(Fire, 1);
        (tower.ChangeTowerID, tower.CreateLevel, tower.TowerFunctionType, tower.ConstructTime) = (Fire, 3, TowerFunctionType.LevelUp, 1);
        tower.ShowGauge(field.Hud);
        var gauge = tower.TimeGuage!;
        Game.RunFor(0.5f);
        // With a ConstructTime of 1 second, half a second fills half the gauge; the further 0.55
        // seconds take it just past full.
        Assert.Equal(0.5f, gauge.FillAmount, 0.02f);
        Game.RunFor(0.55f);
        Assert.True(tower.IsGaugeFull);

        tower.SetLevel(1);

        // SetLevel asks for 1, but the rolled CreateLevel of 3 takes its place. The same call
        // brings back the archer's own picture and removes the gauge.
        Assert.Equal((3, "Battle/Level3"), (tower.Level, tower.NumberSprite.Sprite!.Name));
        Assert.Equal("Sprite/tower_archer_1", tower.TowerSprite.Sprite!.Name);
        Assert.False(gauge.Owner.IsLive || tower.IsGaugeFull);
    }

    [Theory]
    [InlineData(Archer, 1, 0, 1, 0)]
    [InlineData(Archer, 1, 1, 0, 4)]
    [InlineData(Archer, 1, 1, 1, 8)]
    [InlineData(Archer, TopLevel, 1, 0, 8)]
    [InlineData(Spore, 1, 1, 0, 4)]
    public void Hits_come_at_the_attack_speed(int kind, int level, float speed, float added, int hitsInFourSeconds)
    {
        var tower = field.Build(0, kind, level);
        (tower.AttackSpeed, tower.AddAttackSpeed) = (speed, added);
        tower.Target = field.Monster(tower.Position + Vector3.UnitX);
        field.SecondTarget = field.Monster(tower.Position - Vector3.UnitX);

        // At one attack a second the shots leave at about 0, 1, 2 and 3 seconds, and the run stops
        // just before a fifth at 4. An added speed of 1 doubles the rate, 1 x (1 + 1) = 2, hence 8
        // hits, but a base speed of 0 stays 0 whatever is added.
        Game.RunFor(3.95f);

        Assert.Equal(hitsInFourSeconds, field.Hits.Count);
        // The second target is on offer in all cases, but only the top-level archer shoots at it,
        // which turns its 4 attacks into 8 hits.
        Assert.Equal(level == TopLevel, field.Hits.Any(hit => hit.Target == field.SecondTarget));
    }

    [Fact]
    public void A_rapid_shot_follows_some_regular_ones_after_three_tenths_of_the_interval()
    {
        var tower = field.Build(0, Ballista, TopLevel);
        (tower.AttackSpeed, tower.Target) = (1, field.Monster(tower.Position + Vector3.UnitX));

        Game.RunFor(20);

        var gaps = field.Hits.Zip(field.Hits.Skip(1), (first, second) => Math.Round(second.Time - first.Time, 1));
        // With an interval of 1 second, a rapid shot comes 0.3 after a regular one and the next
        // regular shot 0.7 after that. The gap of 1 shows that some regular shots have no rapid
        // one behind them.
        Assert.Equal([0.3, 0.7, 1], gaps.Distinct().Order());
    }

    [Fact]
    public void A_target_that_is_out_or_out_of_range_is_dropped()
    {
        var (left, fallen) = (field.Build(0, Archer), field.Build(1, Archer));
        // This target stands 0.01 beyond the range, while the other one is at no distance at all
        // but already out.
        left.Target = field.Monster(left.Position + Vector3.UnitX * (left.AttackRange + 0.01f));
        (fallen.Target = field.Monster(fallen.Position)).IsOut = true;

        Game.Step();

        Assert.True(left.Target == null && fallen.Target == null);
        Assert.Empty(Shots);
    }

    [Fact]
    public void A_hit_is_that_of_the_tower_that_fired_and_a_sold_tower_hits_nothing()
    {
        field.Build(0, Missile, TopLevel);
        var (novice, sold) = (field.Build(1, Missile), field.Build(2, Missile));
        novice.Target = sold.Target = field.Monster(novice.Position + Vector3.UnitX);
        Game.Step();
        Assert.Equal(2, Shots.Count);
        sold.Remove();
        // The slot object is the same one that fired, now holding a stronger tower, so a shot that
        // only remembered the object would wrongly count as a hit of the new tower.
        field.Build(2, Missile, TopLevel);

        Game.RunUntil(() => Shots.Count == 0);

        Assert.Same(novice, Assert.Single(field.Hits).Tower);
    }

    [Fact]
    public void A_shot_follows_its_target_and_bursts_at_the_splash_radius_where_it_last_saw_it()
    {
        Assets.Register("Projectile/Missile_Hit", () => new SceneObject(""));
        var tower = field.Build(0, Missile);
        var monster = field.Monster(tower.Position + Vector3.UnitX * 3);
        var shot = tower.Fire(monster, 8, Projectile.NoPoint, default)!;
        // The assignment also returns the new position, 4 units from the tower, which is where the
        // shot has to end.
        var lastSeen = monster.Transform.Position += Vector3.UnitX;
        Game.Step();
        monster.Owner.Destroy();

        // At speed 8 the 4 units take 0.5 seconds, so the shot is still flying after 1 + 28 steps
        // and has landed after 31.
        Game.Step(28);
        Assert.True(shot.Exists());
        Game.Step(2);

        var hit = Assert.Single(Scenes.Active.Roots, root => root.Name == "Missile_Hit");
        Assert.Equal((false, new Vector3(tower.SplashDamageRange)), (shot.Exists(), hit.Transform.LocalScale));
        Assert.True(hit.Transform.Position.CompaerEpsilon(lastSeen, 0.001f));
        Assert.Empty(field.Hits);
        Game.RunFor(1.05f);
        Assert.True(hit.IsDestroyed);
    }

    [Fact]
    public void A_dropped_shot_waits_above_its_target_and_a_forced_one_still_waits_out_its_delay()
    {
        var tower = field.Build(0, Thunder);
        var shot = tower.Fire(null, 8, Vector3.UnitX, default)!;
        Game.RunFor(0.1f);
        Assert.Equal(new Vector3(1, 0, 2.5f), shot.Transform.Position);

        shot.ForcedArrive();
        Game.RunFor(0.05f);
        // Forcing moves the shot from 2.5 above the point down onto it at once, yet it is still
        // there 0.05 seconds later and gone only after another 0.1.
        Assert.Equal((true, Vector3.UnitX), (shot.Exists(), shot.Transform.Position));
        Game.RunFor(0.1f);
        Assert.False(shot.Exists());
    }

    [Fact]
    public void A_shot_with_no_aim_or_no_picture_is_logged_and_not_fired()
    {
        var tower = field.Build(0, Archer);
        Assert.Null(tower.Fire(null, 8, Projectile.NoPoint, default));
        tower.ProjectileName = "Teapot";
        Assert.Null(tower.Fire(null, 8, Vector3.UnitX, default));

        // The whole list is compared, so any further error logged during the test would fail it as
        // well.
        Assert.Equal(["Projectile Fire ???", "Not Found Object Name === Teapot"], Game.Log.Errors);
    }
}
