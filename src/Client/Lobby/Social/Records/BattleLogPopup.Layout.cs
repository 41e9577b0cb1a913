/*
 * Lays out the battle records window: a duel tab and a co-operation tab over one recycled list,
 * which both share. BuildPanel assigns the buttons, ScrollView and rows, so ShowTabs and any reset
 * of the rows must come after it. A click on a tab goes to OnClickChangeLog with that tab's kind,
 * while ShowTabs changes only how the tabs look.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class BattleLogPopup
{
    private readonly ListNotice notice = new();
    private RecycledList rows = null!;

    public ScrollView ScrollView { get; private set; } = null!;
    public Button ButtonDuelLog { get; private set; } = null!;
    public Button ButtonCoopLog { get; private set; } = null!;
    public UiImage DuelIcon { get; } = Kit.Icon("ModeDuel", 50);
    public UiImage CoopIcon { get; } = Kit.Icon("ModeCoop", 50);

    // The title of the selected tab, and that of the tab in the background.
    private Label[] DuelLogTitles { get; } = Titles(Text.Duel);
    private Label[] CoopLogTitles { get; } = Titles(Text.Coop);

    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.BattleRecords, OnClickClose,
            Kit.Group(
                ButtonDuelLog = Tab(DuelIcon, DuelLogTitles, duel: true).InStrip(0, 2, 2),
                ButtonCoopLog = Tab(CoopIcon, CoopLogTitles, duel: false).InStrip(1, 2, 2)).FillWidth(14).Height(72).Top(),
            Kit.Well(ScrollView = Kit.RecycledList<BattleLogScrollItem>(out rows, NewRow, ShowRow).Fill(4), notice).Fill(-6, 72, -6, 0))
            .Size(696, 1100).AtY(-24);

    /// <summary>
    /// The order matters: ShowTab takes index 0 as the selected title and index 1 as the muted one.
    /// Static, since property initializers call it.
    /// </summary>
    private static Label[] Titles(int caption) => [Kit.Label(caption, 30), Kit.Label(caption, 28).Tinted(Palette.Muted)];

    private static void ShowTab(Button tab, UiImage icon, Label[] titles, bool selected)
    {
        tab.Image.Sprite = Assets.Sprite(selected ? "Ui/TabOn" : "Ui/TabOff");
        icon.Greyscale = !selected;
        (titles[0].Owner.Active, titles[1].Owner.Active) = (selected, !selected);
    }

    /// <summary>
    /// Both titles go into the row, and ShowTab then leaves one of them active.
    /// </summary>
    private Button Tab(UiImage icon, Label[] titles, bool duel) =>
        Kit.Image("Ui/TabOff").FillHeight().With(Kit.Row(10, [icon, .. titles]).AtY(-2)).OnClick(() => OnClickChangeLog(duel));

    /// <summary>
    /// One flag drives both tabs, so exactly one looks selected: false greys the duel icon and
    /// lights the co-operation one.
    /// </summary>
    private void ShowTabs(bool duel)
    {
        ShowTab(ButtonDuelLog, DuelIcon, DuelLogTitles, duel);
        ShowTab(ButtonCoopLog, CoopIcon, CoopLogTitles, !duel);
    }
}
