namespace Timberkeep.Rules;

/// <summary>The daily and weekly missions and the achievements.</summary>
public sealed class AchievementTable : Table<AchievementTableData>
{
    private readonly OrderedDictionary<int, AchievementTableData2> dicTable = [];
    private readonly Dictionary<int, List<int>> dicGroupTable = [];

    public AchievementTableData2? GetData(int id) => dicTable.GetValueOrDefault(id);

    public AchievementTableData2[] GetDataByCategory(AchievementCategory category) =>
        [.. dicTable.Values.Where(entry => entry.Category == category)];

    /// <summary>The step of a group that follows <paramref name="getID"/>, or its first step for 0; 0 when there is none.</summary>
    public int GetOpenTableID(int group, int getID) =>
        (getID == 0 ? StepsOf(group) : StepsOf(group).SkipWhile(id => id != getID).Skip(1)).FirstOrDefault();

    /// <summary>Whether both are steps of one achievement.</summary>
    public bool IsSameGrop(int tableID1, int tableID2) => GroupOf(tableID1) != 0 && GroupOf(tableID1) == GroupOf(tableID2);

    /// <summary>Whether the list shows an entry: a step whose reward was received makes way for the next, if there is one.</summary>
    public bool GetActiveState(int tableID, bool get) =>
        !get || (GetData(tableID) is { } entry && (entry.Group == 0 || StepsOf(entry.Group)[^1] == tableID));

    /// <summary>Whether that many received steps complete the entry's achievement.</summary>
    public bool IsAllGet(int tabldID, int step)
    {
        int group = GroupOf(tabldID);
        return (group == 0 && step > 0) || step >= StepsOf(group).Count;
    }

    protected override void ReadTable(AchievementTableData row)
    {
        dicTable.Add(row.ID, new AchievementTableData2(row));
        dicGroupTable.Append(row.Group, row.ID);
    }

    private int GroupOf(int id) => GetData(id)?.Group ?? 0;

    private List<int> StepsOf(int group) => dicGroupTable.GetValueOrDefault(group) ?? [];
}
