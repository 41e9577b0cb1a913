/*
 * Reads three CSV resources once, at construction, into dictionaries keyed by the server's index.
 * A lookup by server index uses that key, while a lookup by client id scans the rows and takes the
 * first match; both give null when nothing matches. Quest rows that share a quest_index gather in
 * one list, as the steps of that quest.
 */
namespace Timberkeep.Core;

/// <summary>
/// Translates between a server's indexes of items, goods and quests and the client's ids, read from the CSV resources
/// "Table/Item", "Table/Goods" and "Table/Quest".
/// </summary>
public sealed class ServerTable
{
    private readonly OrderedDictionary<int, ServerItemTableData> items = [];
    private readonly OrderedDictionary<int, ServerGoodsTableData> goods = [];
    private readonly OrderedDictionary<int, List<ServerQuestTableData>> quests = [];

    public ServerTable()
        : this(Util.Read)
    {
    }

    /// <param name="read">Gives the records of the resource of that path.</param>
    public ServerTable(Func<string, List<Dictionary<string, object>>> read)
    {
        foreach (var row in read("Table/Item"))
        {
            // The casts unbox, so the numeric columns must hold boxed ints: any other type throws
            // InvalidCastException, and an absent column throws KeyNotFoundException. The text
            // column is formatted instead, so a text that was read as a number is accepted.
            var item = new ServerItemTableData((int)row["item_index"], (int)row["client_id"], (int)row["item_type"], $"{row["item_text"]}");
            items.Upsert(item.item_index, item);
        }

        foreach (var row in read("Table/Goods"))
        {
            var good = new ServerGoodsTableData(
                (int)row["goods_index"], (int)row["client_id"], (int)row["goods_limit"], (int)row["price"]);
            goods.Upsert(good.goods_index, good);
        }

        foreach (var row in read("Table/Quest"))
        {
            var step = new ServerQuestTableData((int)row["quest_index"], (int)row["client_id"], (int)row["task_goal"]);
            quests.Append(step.quest_index, step);
        }
    }

    public ServerItemTableData? GetItem(int index) => items.GetValueOrDefault(index);

    public ServerItemTableData? GetItemByClientID(int id) => items.Values.FirstOrDefault(item => item.client_id == id);

    public ServerGoodsTableData? GetGoods(int index) => goods.GetValueOrDefault(index);

    public ServerGoodsTableData? GetGoodsByClientID(int id) => goods.Values.FirstOrDefault(good => good.client_id == id);

    /// <summary>The steps of a quest, in file order.</summary>
    public IReadOnlyList<ServerQuestTableData>? GetQuest(int index) => quests.GetValueOrDefault(index);

    /// <summary>
    /// Gives a single step, not the quest. If quest 1 has steps with client ids 10 and 11, asking
    /// for 11 gives the second step, and its quest_index of 1 leads to both through GetQuest.
    /// </summary>
    public ServerQuestTableData? GetQuestByClientID(int id) =>
        quests.Values.SelectMany(steps => steps).FirstOrDefault(step => step.client_id == id);
}

public sealed record ServerItemTableData(int item_index, int client_id, int item_type, string item_text);

public sealed record ServerGoodsTableData(int goods_index, int client_id, int goods_limit, int price);

public sealed record ServerQuestTableData(int quest_index, int client_id, int task_goal);
