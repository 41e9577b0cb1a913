using Timberkeep.Protocol;
using static Lobby.ChangeTowerDeckIndexResponse.Types;
using static Lobby.ChangeTowerDeckSlotResponse.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>The towers tab of the deck page: the three decks, the collection, and the floating card that changes a slot.</summary>
public sealed partial class TowerManager : DeckPagesWindow
{
    /// <summary>An item of any of the deck editors is being dragged, so the press is no page swipe.</summary>
    public bool IsDeckDrag { get; set; }

    /// <summary>The cards of the collection that are on show.</summary>
    public IEnumerable<TowerDeckUIdata> CollectionCards =>
        towerDeckScrollitems.SelectMany(row => row.TowerDeckUIdatas).Where(card => card.Owner.Active);

    protected override int SelectedDeckIndex
    {
        get => User.SelectedTowerDeckIndex;
        set => User.SelectedTowerDeckIndex = value;
    }

    private static TowerInfoPopup TowerInfoPopup => LobbyPopupManager.Window<TowerInfoPopup>();

    private IEnumerable<TowerDeckScrollItem> towerDeckScrollitems => List.Rows.Select(row => row.Require<TowerDeckScrollItem>());

    public void Initialized()
    {
        UpgradeNoti.Enabled = false;
        ShowFirstPage();
    }

    /// <summary>Redraws the tab, and the information window's tower, after the owned towers have changed.</summary>
    public void RefreshData()
    {
        UpgradeNoti.Enabled = false;
        Redraw();

        var shown = TowerInfoPopup.TowerDeckUIdata.TableID;
        var card = DeckUIDatas.Concat(CollectionCards).FirstOrDefault(card => card.TableID == shown);
        TowerInfoPopup.SetData(card, isDeckTower: DeckUIDatas.Contains(card));
    }

    /// <summary>Draws the selected deck and its two means into any screen's widgets.</summary>
    public void SetDeckUI(TowerDeckUIdata[] deckUIDatas, Label averageTier, Label potentialPositionAverage)
    {
        List<TowerData> towers = [];
        foreach (var (card, slot) in deckUIDatas.Zip(User.SelectedTowerDeck.Towers))
        {
            if (User.GetTowerData(slot.TableID) is { } tower)
            {
                UpgradeNoti.Enabled |= card.SetData(tower.TableID);
                towers.Add(tower);
            }
            else
            {
                card.ClearUI();
            }
        }

        ShowAverages(towers, averageTier, potentialPositionAverage);
    }

    /// <summary>Writes the mean tier and the mean potential position of a deck's towers.</summary>
    public static void ShowAverages(List<TowerData> towers, Label averageTier, Label potentialPositionAverage)
    {
        averageTier.Text = $"{Text.Get(Text.AverageTierCaption)}{Mean(tower => tower.Tier):N1}";
        potentialPositionAverage.Text = GetMeanPositionString(Mean(tower => tower.PotentialPositionsAverage));

        float Mean(Func<TowerData, float> value) => towers.Select(value).DefaultIfEmpty().Average();
    }

    private const float MissingRowHeight = TowerDeckUIdata.Height + 18;

    /// <summary>Rebuilds the collection: the owned towers outside the deck, then those that are not owned.</summary>
    public void Init_Scrollitem()
    {
        User.SortHaveTower();
        int[] owned = [.. User.HaveTowers.Select(tower => tower.TableID)];
        int[] reserve = [.. owned.Except(User.SelectedTowerDeck.Towers.Select(tower => tower.TableID))];
        int[] missing = [.. TableManager.TowerTable.Rows.Select(row => row.ID).Except(owned)];
        List.Fill(TowerDeckScrollItem.TemplatePath, TowerDeckScrollItem.Length, reserve, missing, (row, place, id, isOwned) =>
        {
            var card = row.Require<TowerDeckScrollItem>().TowerDeckUIdatas[place];
            card.OnCallBackTowerDeckClck = OnClickDeck;
            card.Mask.Color = isOwned ? Color.White : MissingCardShade;
            UpgradeNoti.Enabled |= card.SetData(id) && isOwned;
            card.NamePlate.Active = !isOwned;
            if (!isOwned)
                row.Height(MissingRowHeight); // without tier plates and copies bars
            card.TowerName.Text = isOwned || TableManager.TowerTable.GetData(id) is not { } tower ? "" : Text.Get(tower.StringID);
        });
    }

    /// <summary>A tapped card opens its information or, while another floats, gives up its slot to that one.</summary>
    public void OnClickDeck(TowerDeckUIdata data)
    {
        if (List.IsFrozen)
        {
            AcitveTransformTowerUseMode(false);
            if (data != ChangeTower)
                Replace(FindTowerIndex(data));
        }
        else if (data.TableID != 0)
        {
            TowerInfoPopup.SetData(data, isDeckTower: FindTowerIndex(data) != -1);
            TowerInfoPopup.OpenWindow();
        }
    }

    /// <summary>The deck slot of a card, or -1. An empty card is known by its identity, any other by its tower.</summary>
    public int FindTowerIndex(TowerDeckUIdata data) =>
        data.TableID == 0 && Array.IndexOf(DeckUIDatas, data) is >= 0 and var slot
            ? slot
            : Array.FindIndex(DeckUIDatas, card => card.TableID == data.TableID);

    /// <summary>Shows the information of a card's tower, without the actions.</summary>
    public void OpenTowerInfoPopup(TowerDeckUIdata data)
    {
        if (User.GetTowerData(data.TableID) is not { } tower)
            return;
        TowerInfoPopup.SetData(tower);
        TowerInfoPopup.OpenWindow();
    }

    /// <summary>Lifts a tower into the floating card.</summary>
    public void TransformTowerUse(TowerDeckUIdata data)
    {
        ChangeTower.CopyData(data);
        AcitveTransformTowerUseMode(true);
    }

    public void AcitveTransformTowerUseMode(bool chagneOn) => List.Freeze(chagneOn);

    public void OnClickCancelTowerUse() => AcitveTransformTowerUseMode(false);

    public void DeckDrop(Vector2 pointerPosition)
    {
        if (DeckSlots.At(DeckCollider, pointerPosition) is { } slot)
            OnClickDeck(DeckUIDatas[slot]);
    }

    public void PlayEffect(int towerindex)
    {
        DeckSlots.Glow(DeckUIDatas[towerindex].Frame.Rect, DeckUIDatas[towerindex].TowerIcon);
        SoundManager.Instance.Play(Sound.DeckChange);
    }

    protected override void RequestDeck(int index) => PacketManager.ChangeTowerDeckIndex(
        index, reply => Answered(reply.Result, ChangeTowerDeckIndexResult.Success, reply.DeckIndex), KeepDeck);

    protected override void Redraw()
    {
        ShowSelectedTab();
        SetDeckUI(DeckUIDatas, AverageTier, PotentialPositionAverage);
        Init_Scrollitem();
        DeckDisplayer.Required.SetTowerDisplay();
    }

    private void Replace(int slot)
    {
        if (slot == -1 || User.GetTowerData(ChangeTower.TableID) is not { } tower)
        {
            Log.Error("Not Found Tower");
            return;
        }

        if (!PacketManager.Instance.UsingServer)
        {
            User.SelectedTowerDeck.Towers[slot] = tower;
            ShowChange(slot);
            return;
        }

        int[] slots = [.. User.SelectedTowerDeck.Towers.Select(held => held.InstanceID)];
        slots[slot] = tower.InstanceID;
        PacketManager.ChangeTowerDeckInfo(SelectedDeckIndex, slots, reply =>
        {
            if (reply.Result != ChangeTowerDeckSlotResult.Success)
            {
                Log.Error(reply.Result.SchemaName());
                return;
            }

            foreach (var (index, instanceID) in reply.Slots.Index())
                User.RefreshTowerDeck(reply.DeckIndex, index, instanceID);
            ShowChange(slot);
        }, onFailure: () => LobbyUIManager.Required.CatchUp());
    }

    private void ShowChange(int slot)
    {
        Redraw();
        PlayEffect(slot);
    }
}
