/*
 * Feeds small hand-written rows to GameTables and checks the lookups its tables build from them.
 * Rows arrive as JSON text through Offer or as objects through With, which writes them to JSON and
 * offers that, so both take the same loading path. Messages passed to the tables' error callback
 * gather in the errors list, while data that cannot be loaded throws a TableLoadException. The
 * server table is checked apart, from CSV text handed over by a reader function.
 */
namespace Timberkeep.Client.Tests.Data;

public class TableLookupTests
{
    private readonly List<string> errors = [];
    private readonly GameTables tables;

    public TableLookupTests() => tables = new GameTables(errors.Add);

    [Fact]
    public void A_repeated_id_takes_the_place_of_the_earlier_row_while_the_file_order_keeps_both()
    {
        tables.Offer("ShopTableData", """
            [{ "ID": 5, "Category": 3, "Price": 1 }, { "ID": 3, "Category": 3, "Itemicon": "a//b", "Connectvalue": " -7 " },
             { "ID": 5, "Category": 3, "Price": 2, "Itemicon": null }]
            """);
        var shop = tables.ShopTable;

        // The later row 5 answers with price 2 but keeps the first position, ahead of row 3.
        // GetAllDatas still returns three rows, so row 5 appears twice there.
        Assert.Equal([(5, 2), (3, 0)], shop.GetDataByCategory(ShopType.Gold).Select(row => (row.ID, row.Price)));
        Assert.Equal([0, -7, 0], shop.GetAllDatas().Select(row => row.Connectvalue2));
        // An empty part between slashes keeps its place in the list, and a null icon text gives
        // one empty name rather than none.
        Assert.Equal(["a", "", "b"], shop.GetIconNames(3)!);
        Assert.Equal([""], shop.GetIconNames(5)!);
    }

    /// <summary>
    /// The cases are an empty part in a type list, a repeated ID in two tables that refuse it, text
    /// where a number belongs, a null row and a null file. The reason must name the row, the JSON
    /// path or the expected shape.
    /// </summary>
    [Theory]
    [InlineData("TowerTableData", """[{ "ID": 4, "Pottype": "1//2" }]""", "row 4")]
    [InlineData("TowerTableData", """[{ "ID": 4, "Pottype": "1" }, { "ID": 4, "Pottype": "1" }]""", "row 4")]
    [InlineData("AchievementTableData", """[{ "ID": 9 }, { "ID": 9 }]""", "row 9")]
    [InlineData("TipsTableData", """[{ "ID": "one" }]""", "$[0].ID")]
    [InlineData("TipsTableData", "[null]", "array of rows")]
    [InlineData("TipsTableData", "null", "array of rows")]
    public void Bad_data_leaves_its_table_unloaded_and_says_where(string name, string text, string reason)
    {
        var error = Assert.Throws<TableLoadException>(() => tables.Offer(name, text));

        Assert.Equal(name, error.TableName);
        Assert.Contains(reason, error.Reason);
        Assert.DoesNotContain(tables.All, table => table.LoadComplete);
    }

    [Fact]
    public void Tower_pictures_are_counted_from_the_first_tier()
    {
        // The first name belongs to tier 2, so tiers 2, 3 and 4 give a, b and c. Tiers 1 and 5
        // fall outside, give an empty name and log one message each; the unknown tower 9 logs a
        // different one.
        var towers = tables.With(new TowerTableData { ID = 1, Initialtier = 2, Towericon = "a/b/c", Pottype = "1" }).TowerTable;

        Assert.Equal(["", "a", "b", "c", ""], Enumerable.Range(1, 5).Select(tier => towers.GetTowerIconName(1, tier)));
        Assert.Equal("", towers.GetTowerIconName(9, 2));
        Assert.Equal(["GetTowerIconName Out of Index", "GetTowerIconName Out of Index", "Not Found Tower Data !!! ID === 9"], errors);
    }

    [Fact]
    public void The_starting_deck_is_the_first_five_marked_towers()
    {
        // Seven towers are marked with 1; the 2 leaves out tower 2, and the limit of five leaves
        // out towers 7 and 8.
        int[] marks = [1, 2, 1, 1, 1, 1, 1, 1];
        tables.With([.. marks.Select((mark, i) => new TowerTableData { ID = i + 1, Initialtower = mark, Pottype = "1" })]);

        Assert.Equal([1, 3, 4, 5, 6], tables.TowerTable.GetDefaultTowers().Select(row => row.ID));
    }

    /// <summary>
    /// Level 3 means two increases on a base of 10. Type 1 adds, 10 + 2 * 5 = 20, or 10 + 2 * 5 /
    /// 100 = 10.1 with value type 1. Type 2 subtracts, 10 - 2 * 2 = 6, and type 3 multiplies, 10 *
    /// 2 * 2 = 40. Level 0 must not count as minus one increase, and type 4 leaves the base as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, 3, 20)]
    [InlineData(5, 1, 1, 3, 10.1f)]
    [InlineData(2, 2, 0, 3, 6)]
    [InlineData(2, 3, 0, 3, 40)]
    [InlineData(5, 2, 0, 0, 10)]
    [InlineData(5, 4, 0, 3, 10)]
    public void An_ability_grows_with_the_battle_level_by_the_first_row_that_names_its_tower(
        float step, int caltype, int valuetype, int level, float expected)
    {
        var row = new TowerAbil2TableData { TowerID = "101/102/x", AbilID = 7, Lvlupinc = step, Caltype = caltype, Valuetype = valuetype };
        // Both rows name tower 102, so a step of 99 in the result would show that the later row
        // had won. Tower 103 is in neither and keeps its base power.
        var growth = tables.With(row, row with { Lvlupinc = 99 }).TowerAbil2Table;

        Assert.Equal(expected, growth.GetPower(102, new AbilityData(7, 1, 10), level), 0.0001f);
        Assert.Equal(10, growth.GetPower(103, new AbilityData(7, 1, 10), level));
    }

    [Fact]
    public void Ranges_whose_digits_run_together_alike_stay_apart()
    {
        // Class 7, tier 3, type 12 and class 73, tier 1, type 2 both read 7312 when written
        // together, so a key joined without separators would mix up the two ranges.
        var table = tables.With(
            new Potential2TableData { ID = 1, Class = 7, Tier = 3, Pottype1 = 12, Pottype1min = 1, Pottype1max = 2 },
            new Potential2TableData { ID = 2, Class = 73, Tier = 1, Pottype24 = 2, Pottype24min = 8, Pottype24max = 9 }).Potential2Table;

        Assert.Equal(new PotentialData(1, 2), table.GetPotentialData(7, 3, 12));
        Assert.Equal(new PotentialData(8, 9), table.GetPotentialData(73, 1, 2));
    }

    [Fact]
    public void The_change_list_holds_the_tiers_at_which_an_option_slot_opens()
    {
        // The count rises at tiers 2, 4 and 6, and only those tiers are listed. Class is left at
        // 0, which is why class 0 is asked for.
        int[] options = [0, 1, 1, 2, 2, 3];
        tables.With([.. options.Select((count, i) => new Potential2TableData { ID = i, Tier = i + 1, Potnum = count })]);
        var table = tables.Potential2Table;

        Assert.Equal([new(2, 1), new(4, 2), new PotentialChangeData(6, 3)], table.GetPotentialChangeData(0)!);
        Assert.Equal(6, table.MaxTier);
    }

    [Fact]
    public void A_tower_position_is_found_within_a_tenth_of_a_unit_at_any_height()
    {
        // The table holds hundredths of a unit, so 1250 and -300 mean x 12.5 and z -3. The fourth
        // point has index 3.
        var maps = tables.With(new MapTableData { ID = 1, X4 = 1250, Y4 = -300 }).MapTable;

        // Both axes are off by 0.09, which is more than 0.12 in a straight line, so each axis is
        // compared by itself. The height of 7 is ignored.
        Assert.Equal(3, maps.GetTowerIndex(1, new Vector3(12.59f, 7, -3.09f)));
        Assert.Equal(-1, maps.GetTowerIndex(1, new Vector3(12.61f, 0, -3)));
        // Points left unset lie at zero, and the first of them is returned.
        Assert.Equal(0, maps.GetTowerIndex(1, Vector3.Zero));
        Assert.Equal(-1, maps.GetTowerIndex(2, Vector3.Zero));
        // Looking up by index puts the second coordinate in y, while looking up by position puts
        // it in z.
        Assert.Equal(new Vector3(1250, -300, 0), maps.GetTowerPosition(1, 3));
        Assert.Equal(new Vector3(1250, 0, -300), maps.GetTowerPosition(1, new Vector3(12.5f, 0, -3)));
        Assert.All([maps.GetTowerPosition(1, 10), maps.GetTowerPosition(2, 0)], point => Assert.Equal(MapTable.NoPosition, point));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(99, 1)]
    [InlineData(150, null)]
    [InlineData(200, 2)]
    [InlineData(5000, 2)]
    public void A_score_beyond_the_grades_takes_the_nearest_but_one_in_a_gap_has_none(int score, int? grade)
    {
        // The higher grade comes first, so the nearest grade cannot be taken from file order.
        // Grade 1 covers 0 to 99 and grade 2 covers 200 to 299, which leaves 150 in the gap.
        tables.With(new RankTableData { ID = 2, Minscore = 200, Maxscore = 299 }, new RankTableData { ID = 1, Maxscore = 99 });

        Assert.Equal(grade, tables.RankTable.GetDataByScore(score)?.ID);
    }

    [Fact]
    public void The_steps_of_an_achievement_follow_one_another()
    {
        (int ID, int Group)[] rows = [(501, 7), (1, 0), (502, 7), (2, 0), (503, 7)];
        var table = tables.With([.. rows.Select(row => new AchievementTableData { ID = row.ID, Group = row.Group })]).AchievementTable;

        // ID 0 asks for the first step of the group. The last step, and an ID from outside the
        // group, give 0.
        Assert.Equal([501, 502, 0, 0], new[] { 0, 501, 503, 1 }.Select(id => table.GetOpenTableID(7, id)));
        // With get true, a step is active only if none follows it: 503 ends its group and 1 stands
        // alone, while 502 is followed by 503 and 9 does not exist.
        Assert.Equal([1, 503], new[] { 1, 502, 503, 9 }.Where(id => table.GetActiveState(id, get: true)));
        Assert.True(table.GetActiveState(502, get: false));
        // Group 0 means no group, so rows 1 and 2 do not belong together even though their values
        // match.
        Assert.Equal((true, false), (table.IsSameGrop(501, 503), table.IsSameGrop(1, 2)));
        Assert.Equal((true, false, true), (table.IsAllGet(502, 3), table.IsAllGet(502, 2), table.IsAllGet(1, 1)));
    }

    [Fact]
    public void Server_indexes_and_client_ids_find_each_other()
    {
        // Paths other than the two named get the quest rows, where index 3 appears twice and so
        // forms two steps.
        var table = new ServerTable(path => Util.ParseCsv(path switch
        {
            "Table/Item" => "item_index,client_id,item_type,item_text\n1,11,2,Axe",
            "Table/Goods" => "goods_index,client_id,goods_limit,price\n2,22,3,400",
            _ => "quest_index,client_id,task_goal\n3,31,5\n3,32,10",
        }));

        Assert.Equal("Axe", table.GetItemByClientID(11)?.item_text);
        Assert.Equal(400, table.GetGoods(2)?.price);
        Assert.Equal([5, 10], table.GetQuest(3)!.Select(step => step.task_goal));
    }
}
