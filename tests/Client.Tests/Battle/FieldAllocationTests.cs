/*
 * Fills both halves of a field with towers, monsters, gauges and a wave timer, then checks that
 * stepping this crowd allocates no memory. The order matters: everything is created first, a
 * warm-up follows, then the measurement, and only then the shots and texts that complete the
 * screenshot.
 */
using Timberkeep.Battle;
using Timberkeep.Engine.Tests;
using static Timberkeep.Client.Tests.TestField;

namespace Timberkeep.Client.Tests;

[Collection(AllocationMeter.Alone)]
public sealed class FieldAllocationTests
{
    [Fact]
    public void A_busy_field_allocates_nothing_while_nothing_is_created()
    {
        using var field = new TestField();
        for (var i = 0; i < 9; i++)
        {
            // Nine kinds of tower are built in a row, with levels that run from 1 to 5 and begin
            // again.
            field.Build(i, Fire + i, level: i % 5 + 1);
            var farSite = field.Map.OtherUserTowerPosition[i].Transform;
            new InGameTowerData().Initialized(i, Drum + i % 8, TowerSlot.LevelSprites(), farSite, tier: 9, isDuel: true);
        }

        var site = field.Build(9, Lantern, level: 0);
        (site.TowerFunctionType, site.ConstructTime, site.TowerSprite.Color) = (TowerFunctionType.LevelUp, 4, Color.White.WithAlpha(0.6f));
        site.ShowGauge(field.Hud);
        var ring = Scenes.Active.Add(FieldMaps.CreateIndicator().Owner);
        (ring.Active, ring.Transform.Position, ring.Transform.LocalScale) = (true, field.Slots[2].Position, new Vector3(1.7f));
        var monsters = Enumerable.Range(0, 6).Select(i => field.Monster(new Vector3(0, 0, -0.7f - i * 0.6f), Goblin + i)).ToList();
        // The life bars are set to 100, 83, 66 and so on down to 15, so they are drawn at
        // different lengths.
        monsters.ForEach(monster => monster.MonsterHUD!.Current = 100 - 17 * monsters.IndexOf(monster));
        (monsters[1].MonsterHUD!.ShieldMax, monsters[1].MonsterHUD!.CurrentShield) = (10, 4);
        WaveTimer.Show(field.Hud, BattleCamera.ToScreen(field.Map.WayPoints[0].Position) + new Vector3(30, 0, 0), 4);
        field.Slots[6].AttackSpeed = 0;
        // Two seconds pass before the measurement, so that work done only at the start is not
        // counted in it.
        field.Game.RunFor(2);

        Assert.Equal(0, AllocationMeter.Measure(() => field.Game.Step(20)));

        // Each of the first six towers fires at the monster with its own index. This comes after
        // the measurement because it creates new objects.
        foreach (var tower in field.Slots[..6])
            tower.Fire(monsters[Array.IndexOf(field.Slots, tower)], 6, Projectile.NoPoint, default);
        DamageText.Show(field.Hud, 128, monsters[2].Transform.Position);
        RobWoodTween.Show(field.Hud, 12, field.Slots[7].Position);
        field.Game.Step(7);
        field.Game.Screenshot("field-busy");
    }
}
