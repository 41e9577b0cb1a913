/*
 * Checks the offline battle's rules: damage, costs, rewards, debuffs, tower abilities and the
 * build menu. Most tests create an OfflineField, place towers with Build and monsters with Send,
 * then either call Battle.MonsterDamage for one exact hit or run game time until a shot lands.
 * Calling it directly leaves aiming and flight out, so the expected numbers can be worked out by
 * hand. Tower fields such as TriggerPercentage are set before the hit to make a chance effect
 * certain or to shut it off. The two formula tests need no field.
 */
using Timberkeep.Battle;
using static Timberkeep.Battle.TowerDamageEffectType;
using static Timberkeep.Client.Tests.Offline.OfflineField;

namespace Timberkeep.Client.Tests.Offline;

public sealed class OfflineCombatTests
{
    [Fact]
    public void DamageFollowsTheKindOfTowerAndOfMonster()
    {
        using var field = new OfflineField();
        (int Monster, TowerDamageEffectType Kind, int Power, float Armour, float SplashGuard, int Damage)[] cases =
        [
            (Goblin, SigleAttack, 10, 0, 0, 15),
            (Ogre, SigleAttack, 10, 0, 0, 10),
            (Golem, SigleAttack, 10, 0, 0, 12),
            (Ogre, SigleAttack, 1, 0.5f, 0, 1),
            (Ogre, SigleAttack, 10, 0.25f, 0, 7),
            (Ogre, TrueDamage, 10, 0.5f, 0.5f, 10),
            (Ogre, SigleAttack, 10, 0, 0.5f, 10),
            (Ogre, SplashDamage, 10, 0, 0.5f, 5),
            (Ogre, SplashDamage, 10, 0.25f, 0.5f, 7),
            (Ogre, AreaHealth, 10, 0, 0, 50),
        ];

        // The tower's bonuses turn 10 into 15 for the goblin and 12.5, cut to 12, for the golem;
        // the ogre gets none. Armour of 0.25 leaves 7.5, cut to 7, and a hit never falls below 1.
        // True damage ignores both guards. The splash guard counts only for splash and gives way
        // to armour: with both set the result is 7, not 5 or 3. AreaHealth takes a quarter of the
        // 200 HP, whatever the power.
        Assert.All(cases, test =>
        {
            var monster = Monster.Take(field.Road, test.Monster, hp: 200);
            (monster.ReduceDamage, monster.ReduceSplashDamage) = (test.Armour, test.SplashGuard);
            var tower = new InGameTowerData
            {
                TowerDamageEffectType = test.Kind,
                AttackPower = test.Power,
                BossAddDamage = 0.5f,
                EliteMonsterAddDamage = 0.25f,
                HpPercentageDamage = 0.25f,
            };
            Assert.Equal(test.Damage, field.Battle.DamageCaculator(tower, monster));
        });
    }

    /// <summary>
    /// The increase is added once for each wave after the first and does not compound: 20 * (1 +
    /// 0.5 * 2) = 40 in wave 3. Fractions are dropped, so 15 * 1.3 = 19.5 costs 19.
    /// </summary>
    [Theory]
    [InlineData(20, 0.5f, 3, 40)]
    [InlineData(20, 0.5f, 1, 20)]
    [InlineData(15, 0.1f, 4, 19)]
    public void ASummonCostsMoreInEachWave(int reqwood, float increase, int wave, int cost) =>
        Assert.Equal(cost, BattleFormulas.SummonCost(new MonsterTableData { Reqwood = reqwood, Reqwoodinc = increase }, wave));

    /// <summary>
    /// The rate is a percentage on top, with the fraction dropped: 7 * 1.25 = 8.75 earns 8.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 15)]
    [InlineData(10, 0, 10)]
    [InlineData(7, 25, 8)]
    public void AKillEarnsItsWoodRaisedByTheRate(int givewood, int rate, int reward) =>
        Assert.Equal(reward, BattleFormulas.KillReward(new MonsterTableData { Givewood = givewood }, rate));

    [Fact]
    public void AShotHitsWithTheTowerThatFiredItNotTheFirstOfItsKind()
    {
        using var field = new OfflineField();
        // The strong tower is built first, so a shot that looked its tower up by kind would find
        // that one and hit with level 5 power.
        var (strong, weak) = (field.Build(Archer, site: 0), field.Build(Archer));
        strong.SetLevel(5);

        var monster = field.Send(Goblin);
        field.RunUntil(() => monster.HP < monster.MaxHP);

        Assert.Equal(weak.AttackPower, monster.MaxHP - monster.HP);
    }

    [Fact]
    public void SplashHitsTheGroundAroundATargetEvenWhenThatIsDead()
    {
        using var field = new OfflineField();
        var tower = field.Build(Fire, site: 9);
        var (target, neighbour, bat) = (field.Send(Goblin), field.Send(Goblin), field.Send(Bat));
        var wood = field.Battle.HaveWood;
        field.Battle.WoodAcquisitionRate = 50;
        // The target dies before the tower's hit is applied. Its neighbour must still take the
        // splash, and the wood below must rise by one reward only, at one and a half times because
        // of the rate of 50.
        target.Damage(target.HP);

        field.Battle.MonsterDamage(target, tower);

        // The bat is in the air, so ground splash leaves it at full health.
        Assert.Equal((neighbour.MaxHP - tower.AttackPower, bat.MaxHP), (neighbour.HP, bat.HP));
        Assert.Equal(wood + target.Row!.Givewood * 3 / 2, field.Battle.HaveWood);
    }

    [Theory]
    [InlineData(Frost, 0.7f)]
    [InlineData(Hammer, 0)]
    public void ASlowOrAStunHoldsAMonsterBackUntilItEnds(int towerId, float pace)
    {
        using var field = new OfflineField();
        // A trigger of 1000 makes the effect certain, and a slow of 30 leaves 0.7 of the pace. The
        // 1.1 seconds cover the first measured second; the 0.2 run after it takes the clock to
        // 1.2, past the end, before the second measurement.
        var tower = field.Build(towerId, site: 9);
        (tower.TriggerPercentage, tower.DebuffDuration, tower.SlowDebuffPower) = (1000, 1.1f, 30);
        var monster = field.Send(Goblin, hp: 1000);
        var speed = monster.MoveSpeed;

        field.Battle.MonsterDamage(monster, tower);
        Assert.Equal(pace * speed, WalkedInASecond(), tolerance: 0.03f);

        field.RunFor(0.2f);
        Assert.Equal(speed, WalkedInASecond(), tolerance: 0.03f);
        Assert.Equal(MonsterClip.Move, monster.MonsterController.GetAnimator()!.State);

        float WalkedInASecond()
        {
            var before = monster.MoveDistance;
            field.RunFor(1);
            return monster.MoveDistance - before;
        }
    }

    [Fact]
    public void KillsFeedTheLanternAndLevelTheOakUpToTheTop()
    {
        using var field = new OfflineField();
        var (lantern, oak) = (field.Build(Lantern, site: 8), field.Build(Oak, site: 9));
        var abilities = lantern.TowerData!.AbilityDatas;
        abilities[abilities.FindIndex(ability => ability.ID == TowerAbility.PowerPerKill)] = new(TowerAbility.PowerPerKill, 2.5f);
        lantern.SetLevel(3);
        oak.TriggerPercentage = 1;

        field.Battle.MonsterDamage(field.Send(Goblin, hp: 1), lantern);
        field.Battle.MonsterDamage(field.Send(Goblin, hp: 1), oak);
        // One kill at level 3 adds 2.5 * 3 = 7.5, kept as 7.
        Assert.Equal(7, lantern.MonsterKillUpPower);
        field.RunUntil(() => oak.Level == 2);

        // At the top level there is nothing left to grow into, so one more kill must end the oak's
        // function instead of raising it further.
        oak.SetLevel(5);
        field.Battle.MonsterDamage(field.Send(Goblin, hp: 1), oak);
        Assert.Equal(TowerFunctionType.None, oak.TowerFunctionType);
    }

    [Fact]
    public void EveryTowerOfTheTableDoesHarmAtItsFirstAndItsTopLevel()
    {
        using var field = new OfflineField();
        foreach (var row in TableManager.TowerTable.Rows)
        {
            var tower = field.Build(row.ID);
            foreach (var level in (int[])[1, 5])
            {
                tower.SetLevel(level);
                // The monster suits what the tower can reach, and its HP is high enough to outlast
                // any single hit. It is killed before the next level is tried, so that it cannot
                // draw the fire meant for the next one.
                var monster = field.Send(tower.AttackType == TowerAttackType.Sky ? Bat : Troll, hp: 100_000);
                field.RunUntil(() => monster.HP < monster.MaxHP, withinSeconds: 6, $"tower {row.ID} hits at level {level}");
                monster.Damage(monster.HP);
            }

            tower.Remove();
        }

        Assert.Empty(field.Log.Errors);
    }

    [Fact]
    public void AMeteorIsASecondHit()
    {
        using var field = new OfflineField();
        var tower = field.Build(10016, site: 9);
        var monster = field.Send(Goblin, hp: 1000);
        tower.TriggerPercentage = 1000;

        field.Battle.MonsterDamage(monster, tower);
        // Shutting the trigger off after the first hit keeps the meteor from setting off another,
        // so exactly two hits are counted.
        tower.TriggerPercentage = 0;
        field.RunFor(1);

        Assert.Equal(1000 - 2 * tower.AttackPower, monster.HP);
    }

    [Fact]
    public void BuildingLevellingAndSellingAreFreeAndHonourTheCardsPotentials()
    {
        using var field = new OfflineField();
        var (battle, menu) = (field.Battle, field.Battle.Hud.TowerMenu);
        var (wood, site) = (battle.HaveWood, battle.FieldTowers[2]);
        var point = site.ScreenPosition.AsVector2();
        // Each potential has its own check below: a build time cut by 100 percent puts the tower
        // at level 1 with no time run, the discount halves the price shown, and the level-up takes
        // three quarters of its time.
        TableManager.UserData.SelectedTowerDeck.Towers[0].Potentials =
            [new(PotentialType.BuildTime, 100), new(PotentialType.LevelUpDiscount, 50), new(PotentialType.LevelUpTime, 25)];

        field.Tap(battle.Hud.DeckButtons[0]);
        field.Tap(point);
        Assert.Equal(1, site.Level);

        field.Tap(point);
        Assert.Equal($"-{TableManager.TowerTable.GetData(Fire)!.Reqwood / 2}", menu.LevelUpCost.Text);
        field.Tap(menu.TowerLevelUp);
        Assert.Equal(0.75f * TableManager.InGameTable.GetLevel(1)!.Adv, site.ConstructTime);
        field.RunUntil(() => site.Level == 2);

        field.Tap(point);
        field.Tap(menu.TowerSale);
        Assert.Null(site.TowerData);
        // The menu showed a price, yet the wood is the same after building, levelling and selling:
        // nothing was charged and nothing refunded.
        Assert.Equal(wood, battle.HaveWood);
    }

    [Fact]
    public void TheMysteryTowerBecomesAnotherOfTheDeckAtARolledLevel()
    {
        using var field = new OfflineField();

        // The ten sites are ten rolls, among which both level 1 and a higher level must turn up.
        var towers = Enumerable.Range(0, 10).Select(site => field.Build(Mystery, site)).ToList();

        var others = TableManager.UserData.SelectedTowerDeck.Towers.Skip(1).Select(card => card.TableID);
        Assert.All(towers, tower => Assert.Contains(tower.TowerData!.TableID, others));
        Assert.Contains(towers, tower => tower.Level == 1);
        Assert.Contains(towers, tower => tower.Level > 1);
    }

    [Fact]
    public void AMysteryTowerAloneInItsDeckIsBuiltAsItself()
    {
        using var field = new OfflineField();
        var deck = TableManager.UserData.SelectedTowerDeck.Towers;
        // Emptying every slot after the first leaves nothing to change into, so the tower has to
        // stay what it is and say so in the log.
        for (var slot = 1; slot < deck.Length; slot++)
            deck[slot] = new TowerData();

        var tower = field.Build(Mystery);

        Assert.Equal(Mystery, tower.TowerData!.TableID);
        Assert.True(field.Log.Mentions("No other tower to turn the mystery tower into"));
    }

    [Fact]
    public void WithoutTablesTheBattleStartsWith999Wood()
    {
        // A plain TestGame is used instead of an OfflineField, and the wood is read as soon as the
        // manager is added, before a frame is stepped.
        using var game = new TestGame();

        Assert.Equal(999, Scenes.Active.Add(new LocalPlaySceneManager()).HaveWood);
    }
}
