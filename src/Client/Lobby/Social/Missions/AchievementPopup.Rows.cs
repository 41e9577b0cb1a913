/*
 * Keeps the rows of each tab in step with the stored task lists. InitScrollItem discards a tab's
 * rows and builds them anew after a load, while UpdateRows changes them in place after a claim, so
 * that the list does not jump under the player. Both then pass the state of the rows upwards: rows
 * light the tab's badge, and the tab badges light the lobby's.
 */
using AchievementType = Lobby.GetAchievementListRequest.Types.AchievementType;

namespace Timberkeep.LobbyScreens;

public sealed partial class AchievementPopup
{
    /// <summary>
    /// Indexed by tab like Contents, and holding the same rows as that column's children; AddRow
    /// and ClearRows change both together.
    /// </summary>
    private readonly List<AchievementListItem>[] scrollitems = [[], [], []];

    /// <summary>
    /// Before a tab has been chosen no column may be active, and the -1 of FindIndex becomes tab 0.
    /// </summary>
    private int ShownTab => Math.Max(Array.FindIndex(Contents, content => content.Active), 0);

    /// <summary>Draws a tab afresh from its stored list, if it has one.</summary>
    public void InitScrollItem(Template template, int scrollContentsIndex)
    {
        if (!currentAchievementList.ContainsKey((AchievementType)scrollContentsIndex))
            return;

        ClearRows(scrollContentsIndex);
        foreach (var task in SortedTasks(scrollContentsIndex))
            AddRow(template, scrollContentsIndex, task);
        RefeshTogleNoti(scrollContentsIndex);
        // Reads the badges, so it has to follow the refresh of the tab's own.
        RefreshNot();
    }

    /// <summary>Marks a tab while one of its rows can be claimed.</summary>
    public void RefeshTogleNoti(int index)
    {
        var claimable = scrollitems[index].Exists(row => row.NotiEnable());
        foreach (var mark in ToggleNotis[index].Notis)
            mark.Enabled = claimable;
    }

    /// <summary>Marks the lobby's button while a tab is marked.</summary>
    public void RefreshNot() => Noti.Enabled = ToggleNotis.SelectMany(group => group.Notis).Any(mark => mark.Enabled);

    /// <summary>Shows a task as received.</summary>
    public void GetItem(int tableID)
    {
        foreach (var rows in scrollitems)
            rows.Find(row => row.TableID == tableID)?.GetItem();
    }

    protected override void _ClickToggle(int index)
    {
        foreach (var (i, content) in Contents.Index())
            content.Active = i == index;
        // The scroll view holds one content at a time, so the column just activated must also be
        // handed to it.
        ScrollView.Content = Contents[index].Rect;
        ScrollView.ScrollToStart();
        ShowListState();
    }

    /// <summary>Claimable tasks, then unfinished ones, then received ones, each in the server's order.</summary>
    private List<AchievementPopupData> SortedTasks(int index) =>
        currentAchievementList.TryGetValue((AchievementType)index, out var tasks)
            ? [.. tasks.OrderBy(task => task.Get).ThenByDescending(task => task.GetActive)]
            : [];

    private AchievementListItem AddRow(Template template, int index, AchievementPopupData task)
    {
        var row = AchievementListItem.Spawn(template, Contents[index], ClickReward);
        row.SetData(task.TableID, task.Count, task.Get);
        scrollitems[index].Add(row);
        return row;
    }

    private void ClearRows(int index)
    {
        Contents[index].DestroyChildren();
        scrollitems[index].Clear();
    }

    /// <summary>
    /// Matches rows to tasks by TableID. Kept rows are redrawn where they stand, even if sorting
    /// would now move them; new ones go to the end unless they continue a chain.
    /// </summary>
    private void UpdateRows(int index)
    {
        var (rows, tasks) = (scrollitems[index], SortedTasks(index));
        var gone = rows.FindAll(row => !tasks.Exists(task => task.TableID == row.TableID));
        foreach (var task in tasks)
        {
            if (rows.Find(row => row.TableID == task.TableID) is { } kept)
            {
                kept.SetData(task.TableID, task.Count, task.Get);
                continue;
            }

            // The next step of a chain takes the place of the one that was claimed.
            var added = AddRow(Assets.Template(AchievementListItem.TemplatePath), index, task);
            // If the claimed step was the third row, the new step moves to that place. The earlier
            // row is destroyed only after the loop, because its place is read here.
            if (gone.FindLast(row => TableManager.AchievementTable.IsSameGrop(row.TableID, task.TableID)) is { } earlierStep)
                added.Owner.SiblingIndex = earlierStep.Owner.SiblingIndex;
        }

        rows.RemoveAll(gone.Contains);
        gone.ForEach(row => row.Owner.Destroy());
        RefeshTogleNoti(index);
        RefreshNot();
        ShowListState();
    }

    private void ShowListState()
    {
        // A load under way shows the spinner and never the empty note, since no rows yet does not
        // mean no missions.
        spinner.Owner.Active = init != null;
        if (init == null && scrollitems[ShownTab].Count == 0)
            emptyNote.Show(Text.NoMissions);
        else
            emptyNote.Hide();
    }
}
