/*
 * Builds the window's panel: one column of rows and one badge for each tab, and a single scroll
 * view that adopts the columns. The columns last as long as the window; loading and closing only
 * replace the rows in them, and _ClickToggle makes one of them the active content. ShowListState
 * decides whether the spinner or the empty note shows over the list.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class AchievementPopup
{
    private readonly UiImage spinner = Kit.Icon("Refresh", 88).Carrying(new Spinner(-240));
    private readonly ListNotice emptyNote = new();

    public ScrollView ScrollView { get; } = Kit.ScrollList(out _);

    /// <summary>The parents of each tab's rows.</summary>
    public SceneObject[] Contents { get; } =
        [.. Enumerable.Range(0, TabCount).Select(index => Kit.Column(10).Named($"Tasks {index}").Owner)];

    /// <summary>The mark on the lobby's button, which the lobby places.</summary>
    public UiImage Noti { get; } = Kit.Badge();

    public NotiImageGroup[] ToggleNotis { get; } = [.. Enumerable.Range(0, TabCount).Select(_ => new NotiImageGroup(Kit.Badge()))];

    protected override IUiElement BuildPanel()
    {
        var tabs = BuildTabs(Text.Daily, Text.Weekly, Text.Achievements);
        for (var index = 0; index < TabCount; index++)
        {
            // The badge starts unlit; RefeshTogleNoti lights it once a row of this tab can be
            // claimed.
            ToggleNotis[index].Notis[0].Top(-16).Right(2).Into(ToggleDatas[index].Rect).Enabled = false;
            Contents[index].FillWidth().Require<StackLayout>().Padding = 10;
            ScrollView.Adopt(Contents[index].Rect);
        }

        return Kit.Window(Text.Missions, OnClickClose,
            tabs.Top(6),
            Kit.Well(emptyNote, ScrollView.Fill(4), spinner.Hidden()).Top(72)).Height(1040);
    }
}
