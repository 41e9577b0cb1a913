/*
 * Checks relations between shipped rows that a lookup of single ids would not reveal: growth
 * through the tiers, fixed positions, level costs, complete ranges and minimum amounts. Most tests
 * read the shared ShippedContent tables and must leave them unchanged; the tower test loads its
 * own set, so that it can also collect what the loader reports. Where many rows can fail, the
 * faults are gathered and given to Faults.AssertNone, so one run names them together. The other
 * tests stop at their first failing assertion.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;

namespace Timberkeep.Client.Tests.Content;

/// <summary>The shipped rows have the shapes and orders that the rules and screens take for granted.</summary>
public class GameDataTests
{
    private static GameTables Tables => ShippedContent.Tables;

    [Fact]
    public void Every_tower_can_advance_and_re_roll_all_the_way_to_the_top_tier()
    {
        var faults = new List<string>();
        // Whatever the loader reports lands in the same list, so it fails the test along with the
        // tower faults.
        var tables = GameTables.Load(ShippedContent.Folder, faults.Add);
        // A fixed seed makes the rolled options repeat from run to run.
        var growth = new TowerGrowth(tables, new Random(1));
        foreach (var row in tables.TowerTable.Rows)
        {
            var tower = growth.CreateTowerData(row.ID, row.Initialtier);
            // Each turn checks the tower at its present tier, then re-rolls and raises it for the
            // next turn. The top tier is checked and re-rolled but not raised.
            for (var tier = row.Initialtier; tier <= tables.Potential2Table.MaxTier; tier++)
            {
                var step = tables.Potential2Table.GetPotentail2TableData(row.Class, tier);
                var isTop = tier == tables.Potential2Table.MaxTier;
                // If there is no row for the class and tier, step is null; the count then equals
                // nothing and the tier is reported instead of throwing. The top tier needs no
                // price or chance of advancing, as nothing follows it.
                var isSound = tower.Potentials.Count(option => option.Power > 0) == step?.Potnum
                    && tables.TowerTable.GetTowerIconName(row.ID, tier) != ""
                    && tables.TowerTable.GetPotentialIDs(row.ID)!.All(type => HasRange(row.Class, tier, type))
                    && (isTop || step is { Reqamount: > 0, Advprob: > 0 });
                if (!isSound)
                    faults.Add($"TowerTableData row {row.ID} lacks options, a picture or an advance at tier {tier}");

                growth.CreatePotentialOptions(tower);
                if (!isTop)
                    growth.TowerTierUp(tower);
            }
        }

        Faults.AssertNone(faults);

        bool HasRange(int towerClass, int tier, int type) => tables.Potential2Table.GetPotentialData(towerClass, tier, type) != null;
    }

    [Fact]
    public void Every_ability_but_the_shield_display_belongs_to_some_tower_or_monster()
    {
        var towers = Tables.TowerTable.Rows.SelectMany(row => row.GetAbilities().Concat(row.GetCoopAbilities()));
        var monsters = Tables.MonsterTable.Rows.SelectMany(row => Tables.MonsterTable.GetMonsterAbilDatas(row.ID)!);
        // Boss skills are ids joined by slashes, so "5/7" gives 5 and 7. An empty entry would make
        // int.Parse throw.
        var skills = Tables.MonsterTable.GetDatasByType(Monstertype.Boss).SelectMany(boss => boss.Bossabil.Split('/')).Select(int.Parse);
        var defined = Tables.TowerAbilTable.Rows.Select(row => row.ID).Concat(Tables.MonsterAbilTable.Rows.Select(row => row.ID));

        // The list must match exactly: an ability that nobody uses fails the test, and so does
        // giving the shield display to a tower, monster or boss. An id that is used but not
        // defined goes unnoticed here.
        Assert.Equal([TowerAbility.ShieldDisplay], defined.Except(towers.Concat(monsters).Select(ability => ability.ID)).Except(skills));
    }

    [Fact]
    public void The_tutorial_finds_its_towers_and_monsters_in_their_places()
    {
        var deck = Tables.TowerTable.GetDefaultTowers();
        var summons = Tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial);

        Assert.Equal(TowerDeck.Size, deck.Length);
        // Positions matter, not mere presence: reordering the default towers or the special
        // summons fails this even when no row is lost.
        Assert.Equal(
            ["Fire Tower", "Missile Tower", "Golem", "Wyvern"],
            new[] { deck[0].StringID, deck[3].StringID, summons[0].StringID, summons[1].StringID }.Select(English));
        // Take follows the order of the rows, so the first five must stay normal monsters with a
        // positive coefficient.
        Assert.All(Tables.MonsterTable.Rows.Take(5), row => Assert.True(row is { Monstertype: Monstertype.Normal, Coefficient: > 0 }));
        Assert.All(summons, row => Assert.Equal(MonsterAbility.WoodRate, row.Abil3));
        Assert.All(Tables.MonsterTable.Rows, row => Assert.Equal((MonsterAbility.Health, MonsterAbility.Speed), (row.Abil1, row.Abil2)));

        static string English(int id) => Tables.StringTable.GetData(id)!.ENG;
    }

    [Fact]
    public void Battle_levels_end_at_the_special_and_never_sell_for_more_than_they_cost()
    {
        var top = Tables.PlayTable.First.Specabil;
        // Runs one level behind: when a level is checked, it holds 1 plus the ReqWood of the
        // levels from 1 up to the one before. If level 1 has a ReqWood of 2, level 2 must have a
        // Woodgain below 3.
        var spent = 1;
        Assert.NotNull(Tables.InGameTable.GetLevel(0));
        for (var level = 1; level <= top; level++)
        {
            var row = Tables.InGameTable.GetLevel(level)!;
            // Holds both ways: the top level must need no wood, and each level from 1 to just
            // below it must need some.
            Assert.Equal(level == top, row.ReqWood == 0);
            Assert.True(row.Woodgain < spent, $"InGameTableData row {row.ID} sells at a profit");
            spent += row.ReqWood;
        }
    }

    /// <summary>
    /// SequenceEqual compares order as well as values, so the same positions listed in another
    /// order are a fault.
    /// </summary>
    [Fact]
    public void Every_map_row_has_the_tower_positions_of_its_layout() => Faults.AssertNone(
        from row in Tables.MapTable.Rows
        where !row.GetTowerPositions().SequenceEqual(MapLayout.Load(ShippedContent.Folder, row.Mapicon).TowerPositions)
        select $"MapTableData row {row.ID} differs from maps/{row.Mapicon}.json");

    [Fact]
    public void Every_score_has_a_grade_and_every_challenge_place_a_reward()
    {
        // Runs from 0 to one past the highest score: a maximum of 10 gives 0 to 11, so a score
        // just over the top must have a grade too.
        var scores = Enumerable.Range(0, Tables.RankRewardsTable.GetMaxScore() + 2);

        Assert.All(scores, score => Assert.NotNull(Tables.RankTable.GetDataByScore(score)));
        Assert.All(Enumerable.Range(80001, 25), id => Assert.NotNull(Tables.RankTable.GetData(id)));
        Assert.All(Enumerable.Range(1, 102), rank => Assert.NotNull(Tables.ChallengeRewardTable.GetDataByRank(rank)));
    }

    [Fact]
    public void The_shop_and_the_pass_are_complete()
    {
        // Works in both directions: each shop type except None needs at least one row, and None
        // must have none.
        Assert.Equal([ShopType.None], Enum.GetValues<ShopType>().Where(type => Tables.ShopTable.GetDataByCategory(type).Length == 0));
        Assert.Equal(Tables.PassTable.GetPassCount(PassTrack.Free), Tables.PassTable.GetPassCount(PassTrack.Paid));
        Assert.NotEmpty(Tables.PassTable.GetDataByType(PassTrack.Stack));
        // The four shares are parsed as decimals, so fractions add up to exactly 100 without
        // rounding errors.
        Assert.All(
            Tables.ShopTowerTable.Rows,
            box => Assert.Equal(100, new[] { box.Normal, box.Advanced, box.Rare, box.Hero }.Sum(decimal.Parse)));
    }

    [Fact]
    public void There_is_enough_of_everything_for_a_whole_game()
    {
        var towers = Tables.TowerTable.Rows;
        // Repeats within one tower are dropped, so a tower may keep a look over several tiers. The
        // check for shared looks relies on this: a/b/c and c/d/e have 5 distinct names but a sum
        // of 6, which shows that c is shared.
        var looks = towers.Select(row => row.Towericon.Split('/').Distinct().ToArray()).ToList();
        var bosses = Tables.MonsterTable.GetDatasByType(Monstertype.Boss);
        var summons = Tables.MonsterTable.GetDatasByType(Monstertype.SummonSpecial);
        int[] bossSkills =
        [
            MonsterAbility.CallHorde, MonsterAbility.Charge, MonsterAbility.Wither,
            MonsterAbility.Regrow, MonsterAbility.Stampede, MonsterAbility.Seal,
        ];

        // Each entry pairs a condition with the message for its failure. The conditions are all
        // worked out while the array is built, so one run lists every shortage, but an exception
        // in one hides the rest.
        Faults.AssertNone(new (bool Holds, string Fault)[]
        {
            (towers.Count >= 16, $"{towers.Count} towers, where 16 make a game"),
            (towers.Select(row => row.Class).Distinct().Count() == 4, "a tower class has no towers"),
            (looks.All(names => names.Length >= 3), "a tower has fewer than three looks"),
            (looks.SelectMany(names => names).Distinct().Count() == looks.Sum(names => names.Length), "two towers share a look"),
            (Tables.MonsterTable.Rows.Count(row => row.Monstertype == Monstertype.Normal) >= 5, "fewer than five wave monsters"),
            (bossSkills.All(skill => bosses.Any(boss => boss.Bossabil.Split('/').Contains($"{skill}"))), "a boss skill no boss has"),
            (summons.Length >= 6, $"{summons.Length} summonable monsters, where 6 give a choice"),
            (summons.Select(row => row.MoveType).Distinct().Count() >= 2, "summons all move alike, on the ground or in the air"),
            (Enumerable.Range(1, 4).All(category => Tables.MapTable.Rows.Any(row => row.Category == category)), "a map category has no map"),
            (Tables.PassTable.GetPassCount(PassTrack.Free) == 40, "the free track of the pass is not 40 steps"),
            (Tables.PassTable.GetPassCount(PassTrack.Paid) == 40, "the paid track of the pass is not 40 steps"),
            (Tables.EmoticonTable.Rows.Count >= 8, "fewer than eight emoticons"),
            (Tables.TipsTable.Rows.Count >= 2, "fewer than two tips, so the waiting tip cannot change"),
            (MapLayout.Load(ShippedContent.Folder, FieldMaps.Forest).TowerPositions.Count >= TutorialSceneManager.SitesNeeded,
                "the forest has too few sites for the tutorial's lessons"),
        }.Where(check => !check.Holds).Select(check => check.Fault));
    }
}
