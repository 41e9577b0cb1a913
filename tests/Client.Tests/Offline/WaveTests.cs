/*
 * Checks the rules of monster waves on the bare offline field: growth, pace and boss term, the
 * choice of a target, what costs a life or clears the stage, and the reuse of a monster. The first
 * two tests start real waves and record what the callbacks report. The others use Send, which
 * first starts an empty wave when none has run, so the monsters on the road are just those the
 * test put there.
 */
using Timberkeep.Battle;
using static Timberkeep.Client.Tests.Offline.OfflineField;

namespace Timberkeep.Client.Tests.Offline;

public sealed class WaveTests
{
    [Fact]
    public void WavesGrowKeepTheirPaceAndBringTheBossesOnTheirTerm()
    {
        using var field = new OfflineField();
        List<(int Wave, MonsterTableData Row, int Life, double Time)> entries = [];
        List<int> reports = [];
        field.Waves.CallWaveChange = reports.Add;
        // Reads the latest wave report, so the wave must be announced before its first monster
        // spawns; otherwise the list is empty and the index throws.
        field.Waves.CallMonsterSpawn = monster => entries.Add((reports[^1], monster.Row!, monster.MaxHP, Clock.Now));

        field.Waves.WaveStart(field.Road, maxWave: 0, healthValue: 1.2f, 1, 1, waveTerm: 2, spawnTerm: 0.5f, bossWaveTerm: 5);
        field.RunUntil(() => reports[^1] == 7, 60);

        var waves = entries.ToLookup(entry => entry.Wave);
        // The counts stand in order of first appearance and add up to 10, so entries[9] is the
        // last monster of wave 1 and entries[10] the first of wave 2, as the timing checks below
        // rely on.
        Assert.Equal([4, 2, 1, 2, 1], waves[1].CountBy(entry => entry.Row.ID).Select(count => count.Value));
        // Life grows by 1.2 with each wave after the first, so wave 3 has 1.2 * 1.2 = 1.44 times
        // the table's value, with the fraction cut off.
        Assert.Equal((int)(1.44 * entries[0].Row.Abil1value), waves[3].First().Life);
        Assert.Equal([5], entries.Where(entry => entry.Row.Monstertype == Monstertype.Boss).Select(entry => entry.Wave).Distinct());
        Assert.Equal([1, 6], reports.CountBy(wave => wave).Where(count => count.Value > 1).Select(count => count.Key));
        Assert.NotNull(TableManager.MonsterAbilTable.GetData(field.Waves.BossSkillID));
        Assert.Equal(0.5, entries[1].Time - entries[0].Time, tolerance: 0.05);
        Assert.Equal(2, entries[10].Time - entries[9].Time, tolerance: 0.05);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x/")]
    public void ABossWithoutASkillThatCanBeReadComesWithoutOne(string skills)
    {
        using var field = new OfflineField();
        var rows = TableManager.MonsterTable.Rows.Select(row => row.Monstertype == Monstertype.Boss ? row with { Bossabil = skills } : row);
        TableManager.MonsterTable.Load(nameof(MonsterTableData), TableJson.Write(rows));
        List<int> reports = [];
        field.Waves.CallWaveChange = reports.Add;

        field.Waves.WaveStart(field.Road, maxWave: 0, healthValue: 1, 1, 1, waveTerm: 2, spawnTerm: 0.5f, bossWaveTerm: 5);
        field.RunUntil(() => reports.Count > 1, 30);

        Assert.Equal(0, field.Waves.BossSkillID);
        Assert.Contains(field.Log.Errors, error => error.StartsWith("Boss without a skill", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTargetIsWhoeverHasWalkedFarthestOfThoseThatCanBeHit()
    {
        using var field = new OfflineField();
        // The order of sending matters: early and late will be given the same distance, and the
        // tie is part of the test.
        var (early, late, bat) = (field.Send(Goblin), field.Send(Goblin), field.Send(Bat));
        var gate = field.Road[0].Position;
        (early.MoveDistance, late.MoveDistance, bat.MoveDistance) = (1, 1, 2);

        Assert.Same(bat, field.Waves.GetMonster(TowerAttackType.All, gate, 1));
        // The bat is ahead but is no ground target. Of the two goblins, both at distance 1, the
        // one sent later is chosen.
        Assert.Same(late, field.Waves.GetMonster(TowerAttackType.Ground, gate, 1));
        Assert.Same(early, field.Waves.GetMonster(TowerAttackType.Ground, gate, 1, except: late));
        // The point lies 2 units from the gate with a reach of 1, so nobody is in range.
        Assert.Null(field.Waves.GetMonster(TowerAttackType.All, gate + new Vector3(2, 0, 0), 1));

        // No frame runs after the kill, so a monster without life must drop out of the range at
        // once; the rest come farthest first.
        late.Damage(late.HP);
        Assert.Equal([bat, early], field.Waves.GetRangeMonsters(TowerAttackType.All, gate, 1));
    }

    [Fact]
    public void OnlyAWaveMonsterThatGetsThroughCostsALifeAndTheLastKillClearsTheStage()
    {
        using var field = new OfflineField();
        List<bool> reports = [];
        field.Waves.CallWaveClear = reports.Add;
        // A summoned monster walks the same road but belongs to OtherMonsters, so its arrival adds
        // no report.
        var summoned = Monster.Take(field.Road, Goblin, 10);
        summoned.Owner.Active = true;
        field.Waves.OtherMonsterSpawn(summoned);

        var walker = field.Send(Goblin);
        field.RunUntil(() => !walker.Owner.IsLive && !summoned.Owner.IsLive);
        // Two monsters got through and there is only one report, a false for the walker. The later
        // kill of the last wave monster adds the true.
        Assert.Equal([false], reports);
        Assert.Empty(field.Waves.OtherMonsters);

        var victim = field.Send(Goblin);
        victim.Damage(victim.HP);
        field.RunUntil(() => !victim.Owner.IsLive);
        Assert.Equal([false, true], reports);
    }

    [Fact]
    public void APooledMonsterKeepsNothingOfTheOneBefore()
    {
        using var field = new OfflineField();
        var slow = Assets.Template("Effects/Buff_Slow");
        var monster = field.Send(Beetle);
        monster.ReduceSplashDamage = 0.3f;
        monster.SetDebuff(TowerBuffType.Slow, duration: 60, power: 80, slow);

        // Initialized is called on the monster while it still carries the beetle's splash
        // reduction and a slow with most of its 60 seconds left.
        monster.Initialized(field.Road, Goblin, 10);
        monster.SetDebuff(TowerBuffType.Slow, duration: 60, power: 30, slow);
        field.Step();

        Assert.Equal((0, 0), (monster.ReduceDamage, monster.ReduceSplashDamage));
        // A slow of power 30 leaves 1 - 0.3 = 0.7 of the base speed; the old one of power 80 would
        // leave 0.2.
        Assert.Equal(0.7f * monster.Row!.Abil2value, monster.MoveSpeed, precision: 4);
    }
}
