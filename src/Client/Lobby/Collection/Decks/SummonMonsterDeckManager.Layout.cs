/*
 * Creates the monster deck's slots and floating item in the constructor, and the panel and list
 * around them only when the tab is built. Drop areas are taken from the slots in order, so an
 * area's index is its slot's.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class SummonMonsterDeckManager
{
    public SummonMonsterDeckManager()
    {
        SelectedDeck = [.. Enumerable.Range(0, MonsterDeck.Size).Select(slot => new MonsterGuideUI(_ => OnClickDeck(slot)))];
        DeckCollider = [.. SelectedDeck.Select(slot => slot.Rect)];
        ChangeItem = new MonsterGuideUI(_ => OnClickCancelUse()).Carrying(new MonsterDragDrop(this));
    }

    /// <summary>The two slots.</summary>
    public MonsterGuideUI[] SelectedDeck { get; }

    /// <summary>The floating item.</summary>
    public MonsterGuideUI ChangeItem { get; }

    protected override IUiElement BuildPanel()
    {
        var deck = BuildDeckPanel(306,
            Kit.Row(32, SelectedDeck).Top(20),
            Kit.Label(Text.MonsterDeckHint, 22).Tinted(Palette.Muted).FillWidth(20).Bottom(26));
        // ScrollView reads through List, so List has to be assigned before the return, and neither
        // can be used until the tab is built.
        List = new CollectionList(deck, ChangeItem, OnClickCancelUse);
        return ScrollView;
    }
}
