/*
 * Checks how towers get their potentials and abilities: rolling, restoring, re-rolling and
 * advancing a tier. Growth builds a small set of tables around one tower and returns a TowerGrowth
 * with a seeded random source, so each run repeats the same rolls. A potential holds a type, a
 * power and a position from 0 to 100 that says where the power lies in the range of its tier.
 * Messages from the tables and the growth code gather in the errors list.
 */
namespace Timberkeep.Client.Tests.Data;

public class TowerGrowthTests
{
    private const int Tower = 100;
    private const int Class = 7;

    private readonly List<string> errors = [];

    /// <summary>
    /// With a power of 0.2, types 1 and 2 scale the value, 10 * 1.2 and 10 * 0.8, while types 3 and
    /// 4 subtract or add the power itself. The unknown type 7 returns the value unchanged and is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 12)]
    [InlineData(10, 2, 8)]
    [InlineData(10, 3, 9.8f)]
    [InlineData(10, 4, 10.2f)]
    [InlineData(0.5f, 5, 0.4f)]
    [InlineData(10, 7, 10)]
    public void A_power_changes_a_value_by_its_calculator_type(float value, int type, float expected)
    {
        Assert.Equal(expected, Growth().GetValue(value, 0.2f, type), 0.0001f);
        Assert.Equal(type == 7 ? ["not found caltype === 7"] : [], errors);
    }

    [Fact]
    public void Options_strengthen_only_their_abilities_and_the_first_share_takes_what_is_left()
    {
        var row = new TowerTableData
        {
            Abil1 = TowerAbility.Level1Chance,
            Abil1value = 70,
            Abil2 = 11,
            Abil2value = 10,
            Abil4 = 12,
            Abil4value = 30,
            Abil5 = 13,
            Abil5value = 5,
        };

        // The option of 100 percent doubles ability 11 from 10 to 20, while 12 and 13 do not match
        // it and keep their values. The first share becomes 100 - 20 - 30 = 50, whatever its own
        // 70 says; the 5 in the fifth slot is not taken off.
        var tower = Growth(row).RestoreTower(Tower, 1, [new(1, 100)]);

        Assert.Equal([50, 20, 30, 5], tower.AbilityDatas.Select(ability => ability.CurrentPower));
    }

    [Theory]
    [InlineData(true, TowerBuffType.Slow)]
    [InlineData(false, TowerBuffType.Stun)]
    public void The_co_operation_buff_counts_only_outside_a_duel(bool duel, TowerBuffType expected)
    {
        var tower = new TowerData { TableID = Tower };

        // Ability 12 brings Slow and the co-operation ability 13 brings Stun, which wins outside a
        // duel. The co-operation list is filled in both cases.
        Growth(new TowerTableData { Abil1 = 12, Debufftower = 1, Nabil1 = 13 }).CreateAbility(tower, duel);

        Assert.Equal(expected, tower.BuffType);
        Assert.Equal(13, Assert.Single(tower.CoopAbilityDatas!).ID);
        // A copied tower does not take over the buff.
        Assert.Equal(TowerBuffType.None, new TowerData(tower).BuffType);
    }

    [Fact]
    public void Rolls_cover_their_range_with_both_ends_and_are_placed_in_it()
    {
        var growth = Growth();

        var rolls = Enumerable.Range(0, 500).Select(_ => growth.CreateTowerData(Tower, 1).Potentials[0]).ToList();

        // The range 10 to 30 is divided by 10, giving 21 possible powers from 1.0 to 3.0. Position
        // is (power - 1) * 50, so 1.0 lies at 0 and 3.0 at 100.
        Assert.Equal(Enumerable.Range(10, 21).Select(roll => roll / 10f), rolls.Select(roll => roll.Power).Distinct().Order());
        Assert.All(rolls, roll => Assert.Equal((roll.Power - 1) * 50, roll.PotentialPosition, 0.001f));
    }

    [Fact]
    public void A_range_with_its_ends_swapped_is_logged_and_rolled_between_them()
    {
        var growth = Growth(tiers: [Tier(1, 1, 30, 10)]);

        var rolls = Enumerable.Range(0, 500).Select(_ => growth.CreateTowerData(Tower, 1).Potentials[0]).ToList();

        Assert.Equal(Enumerable.Range(10, 21).Select(roll => roll / 10f), rolls.Select(roll => roll.Power).Distinct().Order());
        Assert.All(rolls, roll => Assert.InRange(roll.PotentialPosition, 0, 100));
        // Only the first message is examined, so the test does not settle how often the range is
        // logged.
        Assert.StartsWith("Potential2Table Min above Max === 30 > 10", errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_re_roll_draws_none_of_the_types_held_before()
    {
        // Three slots and six types leave exactly three free types at each re-roll, so one type
        // held over or drawn twice would lower the count below 3. The default four types would be
        // too few.
        var growth = Growth(types: "1/2/3/4/5/6");
        var tower = growth.CreateTowerData(Tower, 3);
        for (var round = 0; round < 20; round++)
        {
            var before = tower.Potentials.Select(option => option.ID).ToList();
            growth.CreatePotentialOptions(tower);
            Assert.Equal(3, tower.Potentials.Select(option => option.ID).Except(before).Count());
        }
    }

    [Fact]
    public void With_no_free_type_the_slot_is_left_and_the_fault_logged()
    {
        // Tier 3 opens three slots but only two types exist, so the third keeps ID 0.
        var tower = Growth(types: "1/2").CreateTowerData(Tower, 3);

        Assert.Equal([0, 1, 2], tower.Potentials.Select(option => option.ID).Order());
        Assert.Contains("No free potential type", Assert.Single(errors));
    }

    [Fact]
    public void A_range_without_width_gives_position_0()
    {
        var growth = Growth();
        // Tier 4 runs from 5 to 5, so there is no width to divide by. The old position of 77 must
        // be replaced by 0, not kept.
        var received = new PotentialDatas(1, 5, 77);

        growth.CalculatePotentialOptionPosition(ref received, 4, Tower);

        Assert.Equal(0, received.PotentialPosition);
        Assert.Equal(0, growth.CreateTowerData(Tower, 4).PotentialPositionsAverage);
    }

    [Fact]
    public void An_advance_keeps_each_position_moves_its_power_and_rolls_the_slot_that_opens()
    {
        var growth = Growth();
        // Power 2 is the middle of 1 to 3, position 50. Tier 2 runs from 2 to 4, so the same
        // position gives power 3.
        var tower = growth.RestoreTower(Tower, 1, [new(1, 2)]);

        growth.TowerTierUp(tower);

        Assert.Equal(2, tower.Tier);
        Assert.Equal(new PotentialDatas(1, 3, 50), tower.Potentials[0]);
        Assert.InRange(tower.Potentials[1].Power, 2, 4);
        Assert.Equal(default, tower.Potentials[2]);
        // The mean covers the two filled slots and leaves out the empty third.
        Assert.Equal((50 + tower.Potentials[1].PotentialPosition) / 2, tower.PotentialPositionsAverage, 0.001f);
    }

    [Fact]
    public void The_next_power_follows_the_position_and_an_unlisted_type_is_logged()
    {
        var growth = Growth();

        // Tier 1 runs from 1 to 3, so positions 0, 50 and 100 give its start, middle and end.
        Assert.Equal([1, 2, 3], new[] { 0, 50, 100 }.Select(position => growth.GetNextPotentialPower(Class, 1, 1, position)));
        Assert.Equal(0, growth.GetNextPotentialPower(Class, 1, 9, 50));
        Assert.Equal(["Potential2Table is Wrong Data :: _class === 7 :: _tier === 1 :: _addID === 9"], errors);
    }

    [Fact]
    public void The_mean_position_stops_at_the_first_empty_slot()
    {
        var tower = new TowerData();

        // The 80 behind the empty slot is not counted; otherwise the mean would be 60.
        TowerGrowth.PotentialDataChange(tower, [new(5, 1, 40), default, new(7, 2, 80)]);

        Assert.Equal(40, tower.PotentialPositionsAverage);
    }

    /// <summary>One tower and six types that roll 1 to 3 percent at tier 1, 2 to 4 at tiers 2 and 3, and 5 at tier 4.</summary>
    private TowerGrowth Growth(TowerTableData? row = null, string types = "1/2/3/4", string[]? tiers = null)
    {
        // ID, Class and Pottype of a given row are overwritten, so callers set only the fields
        // their test is about.
        var tables = new GameTables(errors.Add)
            .With((row ?? new TowerTableData()) with { ID = Tower, Class = Class, Pottype = types })
            .With([.. Enumerable.Range(1, 6).Select(id => new Potential1TableData { ID = id, Divide = 10, Caltype = 1, Divide100 = 1 })])
            .With(
                new TowerAbilTableData { ID = TowerAbility.Level1Chance, Affectpot = 1 },
                new TowerAbilTableData { ID = 11, Affectpot = 1 },
                new TowerAbilTableData { ID = 12, Affectpot = 2, Bufftype = TowerBuffType.Slow },
                new TowerAbilTableData { ID = 13, Bufftype = TowerBuffType.Stun });
        // The arguments are tier, open slots, minimum and maximum, with the ends in tenths of a
        // percent because the types divide by 10.
        tiers ??= [Tier(1, 1, 10, 30), Tier(2, 2, 20, 40), Tier(3, 3, 20, 40), Tier(4, 3, 50, 50)];
        tables.Offer(nameof(Potential2TableData), $"[{string.Join(',', tiers)}]");
        return new TowerGrowth(tables, new Random(1));
    }

    private static string Tier(int tier, int options, int min, int max)
    {
        // The space after the opening quotes is needed: a quote directly behind them would be read
        // as part of the delimiter.
        var ranges = Enumerable.Range(1, 6).Select(n => $""" "Pottype{n}": {n}, "Pottype{n}min": {min}, "Pottype{n}max": {max}""");
        // The tier also serves as the row's ID. With two dollar signs only double braces insert
        // values, so the single ones remain as JSON.
        return $$"""{ "ID": {{tier}}, "Class": {{Class}}, "Tier": {{tier}}, "Potnum": {{options}}, {{string.Join(',', ranges)}} }""";
    }
}
