/*
 * Lists the monsters of the table as cards in three sections, switches between the guide's pages
 * and opens the monster window for a clicked card. _Start fills the three lists in the order in
 * which Entries joins them, and each card keeps its place in that order as its index. A click
 * looks the card up again by that index. Closing the monster window leads back here through
 * OpenWindow with the monster tab.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>The game's handbook: its monsters, how a battle is played, and what a tower's tiers bring.</summary>
public sealed partial class GuidePopup : TogglePopupWindow
{
    public const int MonsterTab = 0;
    public const int GamePlayTab = 1;
    public const int TowerTierTab = 2;

    public List<MonsterGuideUI> NormalMonsterUIs { get; } = [];

    public List<MonsterGuideUI> SpecialMonsterUIs { get; } = [];

    public List<MonsterGuideUI> BossMonsterUIs { get; } = [];

    private static MonsterInfoPopup MonsterInfoPopup => LobbyPopupManager.Window<MonsterInfoPopup>();

    private IEnumerable<MonsterGuideUI> Entries => NormalMonsterUIs.Concat(SpecialMonsterUIs).Concat(BossMonsterUIs);

    /// <summary>
    /// Calls _ClickToggle itself, so the page is chosen and scrolled to its start without relying
    /// on the toggle to report a change.
    /// </summary>
    public void OpenWindow(int tab)
    {
        OpenWindow();
        ToggleDatas[tab].Toggle.IsOn = true;
        SetSiblingIndex();
        _ClickToggle(tab);
    }

    /// <param name="index">Counts through the normal monsters, then the summons, then the bosses.</param>
    public void OnCickMonsterButton(int index)
    {
        // An index outside the lists opens nothing.
        if (Entries.ElementAtOrDefault(index) is not { } entry)
            return;
        MonsterInfoPopup.SetData(entry);
        MonsterInfoPopup.OpenWindow();
    }

    /// <summary>The entry of a monster that can be summoned; null for any other.</summary>
    public MonsterGuideUI? GetSpecialMonsterUI(int monsterTableID) => SpecialMonsterUIs.Find(entry => entry.ID == monsterTableID);

    protected override void _Start()
    {
        // Must follow the order of Entries, or the indices given to earlier cards would shift.
        ListMonsters(Monstertype.Normal, NormalMonsterUIs);
        ListMonsters(Monstertype.SummonSpecial, SpecialMonsterUIs);
        ListMonsters(Monstertype.Boss, BossMonsterUIs);
    }

    protected override void _ClickToggle(int index)
    {
        MonsterPanel.Active = index == MonsterTab;
        GamePlayPanel.Active = index == GamePlayTab;
        TowerTierPanel.Active = index == TowerTierTab;
        // The pages share the scroll view, so a new page would otherwise open at the last one's
        // offset.
        ScrollView.ScrollToStart();
    }

    private void ListMonsters(Monstertype kind, List<MonsterGuideUI> entries)
    {
        var grid = AddMonsterSection(kind);
        foreach (var row in TableManager.MonsterTable.Rows.Where(row => row.Monstertype == kind))
        {
            // Counted before the card is added: after 10 normal monsters, the first summon gets
            // 10. Declared inside the loop, so each click handler keeps its own number.
            var index = Entries.Count();
            var entry = new MonsterGuideUI(_ => OnCickMonsterButton(index)).Into(grid);
            entry.SetData(row.ID, have: true);
            entries.Add(entry);
        }
    }
}
