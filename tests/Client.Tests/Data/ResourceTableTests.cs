/*
 * Checks tables that load their own resources on construction, both against the shipped content
 * and with resources that do not exist. Each test makes a TestGame before it builds a table, then
 * compares the rows or reads the game's log. The nested tables derive from TableBase and collect
 * what it passes to ReadTable.
 */
using Timberkeep.Client.Tests.Content;

namespace Timberkeep.Client.Tests.Data;

/// <summary>The tables that read their resources themselves when they are made, outside start-up.</summary>
public class ResourceTableTests
{
    [Fact]
    public void The_shipped_server_lists_name_rows_of_the_games_tables()
    {
        using var game = new TestGame();
        var tables = ShippedContent.Tables;
        var server = new ServerTable();

        Assert.Empty(game.Log.Errors);
        Assert.Equal(2, server.GetItemByClientID(2)?.item_type);
        Assert.Equal(tables.ShopTable.GetData(50102)?.Price, server.GetGoodsByClientID(50102)?.price);
        // The goals of quest 1 must match the Maxcount values of achievement group 1 in number and
        // in order.
        Assert.Equal(
            tables.AchievementTable.GetAllDatas().Where(row => row.Group == 1).Select(row => row.Maxcount),
            server.GetQuest(1)!.Select(step => step.task_goal));
    }

    [Fact]
    public void Missing_resources_read_as_nothing_and_are_named_in_the_log()
    {
        using var game = new TestGame();

        Assert.Empty(Util.Read("Table/Nothing"));
        Assert.Empty(new Unshipped().Rows);
        // The missing table is named after its row type, UnshippedRow, not after the table class.
        Assert.Equal(["Not Found CSV Resource === Table/Nothing", "Not Found Table Data === Table/UnshippedRow"], game.Log.Errors);
    }

    [Fact]
    public void A_table_base_reads_its_rows_in_file_order_when_it_is_made()
    {
        using var game = new TestGame();

        Assert.Equal(ShippedContent.Tables.SoundTable.GetAllDatas().Select(row => row.ID), new Sounds().Rows.Select(row => row.ID));
    }

    private sealed class Sounds : TableBase<SoundTableData>
    {
        /// <summary>
        /// A property initializer runs before the base constructor, so this list already exists
        /// when the base calls ReadTable during construction. Assigning it in a constructor body
        /// would come too late.
        /// </summary>
        public List<SoundTableData> Rows { get; } = [];

        protected override void ReadTable(SoundTableData row) => Rows.Add(row);
    }

    private sealed class Unshipped : TableBase<UnshippedRow>
    {
        public List<UnshippedRow> Rows { get; } = [];

        protected override void ReadTable(UnshippedRow row) => Rows.Add(row);
    }

    private sealed record UnshippedRow(int ID);
}
