/*
 * Draws the player's selected monster deck with the collection of other monsters, and changes one
 * slot of that deck at a time. A change starts in the information window: OnClickUse copies its
 * monster into the floating item and freezes the list, and the next tap or drop on a slot reaches
 * OnClickDeck, which thaws the list and calls Replace. The decks and the selected index live in
 * User, so Store writes there first and then redraws from it through Initialized.
 */
using Timberkeep.Protocol;
using static Lobby.ChangeMonsterDeckIndexResponse.Types;
using static Lobby.ChangeMonsterDeckSlotResponse.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>The monsters tab of the deck page: the three decks of monsters that a player can summon, and their collection.</summary>
public sealed partial class SummonMonsterDeckManager : DeckPagesWindow
{
    /// <summary>The entries of the collection that are on show.</summary>
    public IEnumerable<MonsterGuideUI> CollectionEntries =>
        specialMonsterItems.SelectMany(row => row.MonsterUIs).Where(entry => entry.ID != 0);

    protected override int SelectedDeckIndex
    {
        get => User.SelectedMonsterDeckIndex;
        set => User.SelectedMonsterDeckIndex = value;
    }

    private static MonsterInfoPopup MonsterInfoPopup => LobbyPopupManager.Window<MonsterInfoPopup>();

    private IEnumerable<MonsterDeckScrollItem> specialMonsterItems => List.Rows.Select(row => row.Require<MonsterDeckScrollItem>());

    public static bool IsHaveMonster(int tableID) => User.HaveSummonMonsterIDs.Contains(tableID);

    public void StartInitialized() => ShowFirstPage();

    /// <summary>Redraws the tab and the monsters of the lobby page.</summary>
    public void Initialized()
    {
        ShowSelectedTab();
        var deck = User.SelectedMonsterDeck.MonsterIDs;
        // Zip stops at the shorter side, and an ID of 0 marks an empty slot, which OnClickDeck
        // ignores unless a monster floats.
        foreach (var (slot, id) in SelectedDeck.Zip(deck))
            slot.SetData(id, have: true);
        DeckDisplayer.Required.SetMonsterDeck();

        var summonable = TableManager.MonsterTable.GetDatasByType(Monstertype.SummonSpecial).Select(row => row.ID);
        // With monsters 1, 2 and 3 owned, a deck of 1 and 2, and 1 to 5 summonable, reserve is 3
        // and missing is 4 and 5; a monster in the deck is thus not offered a second time.
        int[] reserve = [.. User.HaveSummonMonsterIDs.Except(deck)];
        int[] missing = [.. summonable.Except(User.HaveSummonMonsterIDs)];
        List.Fill(MonsterDeckScrollItem.TemplatePath, MonsterDeckScrollItem.Length, reserve, missing, (row, place, id, owned) =>
        {
            var item = row.Require<MonsterDeckScrollItem>();
            item.CallItemButtonClick = OnClickItem;
            item.SetData(place, id, owned);
        });
    }

    /// <summary>A tapped slot opens its monster's information or, while one floats, takes that monster.</summary>
    public void OnClickDeck(int index)
    {
        if (List.IsFrozen)
        {
            // The mode ends before the request goes out, so a refused or failed change does not
            // leave the monster floating.
            TransformUseMode(false);
            Replace(index);
        }
        else if (SelectedDeck[index].ID != 0)
        {
            OpenInfo(SelectedDeck[index], usable: false);
        }
    }

    public void OnClickItem(MonsterGuideUI ui) => OpenInfo(ui, IsHaveMonster(ui.ID));

    /// <summary>Lifts the information window's monster into the floating item.</summary>
    public void OnClickUse()
    {
        ChangeItem.SetData(MonsterInfoPopup.CurrentMonsterID, have: true);
        MonsterInfoPopup.OnClickClose();
        TransformUseMode(true);
    }

    /// <summary>
    /// The list's frozen state is what tells OnClickDeck whether a tap places a monster or opens
    /// information.
    /// </summary>
    public void TransformUseMode(bool chagneOn) => List.Freeze(chagneOn);

    public void OnClickCancelUse() => TransformUseMode(false);

    public void ItemDrop(Vector2 pointerPosition)
    {
        if (DeckSlots.At(DeckCollider, pointerPosition) is { } slot)
            OnClickDeck(slot);
    }

    public void PlayEffect(int deckindex) => DeckSlots.Glow(SelectedDeck[deckindex].MonsterIcon.Rect, SelectedDeck[deckindex].MonsterIcon);

    protected override void RequestDeck(int index) => PacketManager.ChangeMonsterDeckIndex(
        index, reply => Answered(reply.Result, ChangeMonsterDeckIndexResult.Success, reply.DeckIndex), KeepDeck);

    protected override void Redraw() => Initialized();

    private static void OpenInfo(MonsterGuideUI monster, bool usable)
    {
        MonsterInfoPopup.SetData(monster, usable);
        MonsterInfoPopup.OpenWindow();
    }

    private void Replace(int slot)
    {
        // Works on a copy, so the deck in User stays as it is until the server accepts the change:
        // [11, 12] with 15 put in slot 1 is sent as [11, 15].
        int[] slots = [.. User.SelectedMonsterDeck.MonsterIDs];
        slots[slot] = ChangeItem.ID;
        if (!PacketManager.Instance.UsingServer)
        {
            Store(SelectedDeckIndex, slots);
            return;
        }

        PacketManager.ChangeMonsterDeckInfo(SelectedDeckIndex, slots, reply =>
        {
            if (reply.Result == ChangeMonsterDeckSlotResult.Success)
                Store(reply.DeckIndex, [reply.Slot1, reply.Slot2]);
            else
                Log.Error(reply.Result.SchemaName());
        }, onFailure: () => LobbyUIManager.Required.CatchUp());

        void Store(int deck, int[] ids)
        {
            foreach (var (index, id) in ids.Index())
                User.RefreshMonsterDeck(deck, index, id);
            // Redrawn first, so that the glow plays on a slot that already shows its new monster.
            Initialized();
            PlayEffect(slot);
        }
    }
}
