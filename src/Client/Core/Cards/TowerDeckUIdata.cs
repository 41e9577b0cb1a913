using System.Globalization;

namespace Timberkeep.Core;

/// <summary>
/// The tower card. Each way of filling it writes only the elements that it is about, so a card that changes its use is cleared first.
/// </summary>
public sealed partial class TowerDeckUIdata : Component
{
    private const float ArrowScale = 0.8f;
    private const float ShopArrowScale = 0.7f;

    // How far the copies text moves into the room that a hidden arrow leaves.
    private const float CountShift = 5;

    private float? localPositionX;

    public Action<TowerDeckUIdata>? OnCallBackTowerDeckClck { get; set; }

    /// <summary>The tower's table id; 0 on a cleared card.</summary>
    public int TableID { get; private set; }

    /// <summary>The owned tower's instance id, where the card shows one.</summary>
    public int InstanceID { get; private set; }

    /// <summary>Shows the picture "Sprite/<paramref name="spriteName"/>" at its own size, or nothing when there is no such picture.</summary>
    public static void SetSprite(UiImage image, string spriteName)
    {
        image.Enabled = true;
        image.Sprite = Assets.FindSprite(ResourcePaths.In("Sprite", spriteName));
        image.SetNativeSize();
    }

    /// <summary>Shows any player's deck. A card whose slot is empty or missing is cleared.</summary>
    public static void ShowDeck(TowerDeckUIdata[] cards, TowerData[] towers, bool costVisible)
    {
        foreach (var (slot, card) in cards.Index())
        {
            if (towers.ElementAtOrDefault(slot) is { TableID: not 0 } tower)
                card.SetData(tower, costVisible);
            else
                card.ClearUI();
        }
    }

    /// <summary>Shows any player's deck by its towers' ids and tiers. A card whose slot is empty or missing is cleared.</summary>
    public static void ShowDeck(TowerDeckUIdata[] cards, ReadOnlySpan<(int TableID, int Tier)> towers, bool costVisible)
    {
        for (var slot = 0; slot < cards.Length; slot++)
        {
            if (slot < towers.Length && towers[slot] is { TableID: not 0 } tower)
                cards[slot].SetData(tower.TableID, tower.Tier, costVisible);
            else
                cards[slot].ClearUI();
        }
    }

    /// <summary>Shows a tower of the player's collection, grey if it is not owned. Returns whether the advance arrow shows.</summary>
    public bool SetData(int towerID)
    {
        Owner.Active = true;
        TableID = towerID;
        if (TableManager.TowerTable.GetData(towerID) is not { } row)
            return false;

        var owned = TableManager.UserData.GetTowerData(towerID);
        ShowPictures(row, owned?.Tier ?? row.Initialtier);
        SetGrey(owned == null);
        Infos.Active = owned != null && owned.Tier != TableManager.Potential2Table.MaxTier;
        Amounts.Show(Cost, row.Reqwood);
        ShowCostRow(owned != null);
        if (owned == null)
        {
            TierPlate.Active = false;
            return UpgradArrow.Enabled;
        }

        InstanceID = owned.InstanceID;
        ShowProgress(row, owned.Tier, owned.Count, ArrowScale);
        return UpgradArrow.Enabled;
    }

    /// <summary>Shows any player's tower.</summary>
    public void SetData(TowerData tower, bool costVisible) => SetData(tower.TableID, tower.Tier, costVisible);

    /// <summary>Shows any player's tower by its id and tier, which is all that a card shows of it.</summary>
    public void SetData(int tableID, int tier, bool costVisible)
    {
        Owner.Active = true;
        (TableID, InstanceID) = (tableID, 0);
        if (TableManager.TowerTable.GetData(tableID) is not { } row)
            return;

        ShowPictures(row, tier);
        SetGrey(false);
        Infos.Active = false;
        Amounts.Show(Cost, row.Reqwood);
        ShowCostRow(costVisible);
        ShowProgress(row, tier, TableManager.UserData.GetTowerData(tableID)?.Count ?? 0, ArrowScale);
    }

    /// <summary>Shows a tower that is for sale, with the copies that the player already holds.</summary>
    /// <param name="copiesOfNewTower">What to count for a tower that is not in the collection yet.</param>
    public void SetShopGoodsData(int towerID, bool soldOut, int copiesOfNewTower = 0)
    {
        TableID = towerID;
        if (TableManager.TowerTable.GetData(towerID) is not { } row)
            return;

        var owned = TableManager.UserData.GetTowerData(towerID);
        var tier = owned?.Tier ?? row.Initialtier;
        ShowPictures(row, tier);
        SetGrey(soldOut);
        Amounts.Show(Cost, row.Reqwood);
        ShowProgress(row, tier, owned?.Count ?? copiesOfNewTower, ShopArrowScale);
    }

    /// <summary>Shows copies of a tower as a reward. Tier 0 means the owned tower's tier, or the tower's first.</summary>
    public void DrawTowerSetData(int towerID, int count, int tier)
    {
        Owner.Active = true;
        TableID = towerID;
        if (TableManager.TowerTable.GetData(towerID) is not { } row)
        {
            Log.Error($"DrawTowerSetData Error TowerID === {towerID}");
            return;
        }

        ShowPictures(row, tier != 0 ? tier : TableManager.UserData.GetTowerData(towerID)?.Tier ?? row.Initialtier);
        if (Count != null)
            Amounts.Show(Count, count, prefix: "x");
    }

    /// <summary>Shows an empty slot: the back of a card.</summary>
    public void ClearUI()
    {
        TableID = 0;
        TowerIcon.Enabled = Frame.Enabled = Reflect.Enabled = UpgradArrow.Enabled = false;
        Infos.Active = TierPlate.Active = false;
        Count?.Text = "";
        ShowCostRow(false);
        SetSprite(Mask, "card_back");
    }

    /// <summary>Takes on another card's tower and appearance, except for its greyness.</summary>
    public void CopyData(TowerDeckUIdata other)
    {
        (InstanceID, TableID) = (other.InstanceID, other.TableID);
        CopyLayer(other.TowerIcon, TowerIcon);
        TowerIcon.Rect.Size = other.TowerIcon.Rect.Size;
        TowerIcon.Rect.LocalScale = other.TowerIcon.Rect.LocalScale;
        CopyLayer(other.Frame, Frame);
        CopyLayer(other.Mask, Mask);
        CopyLayer(other.Reflect, Reflect);
        Level.Text = other.Level.Text;
        TierPlate.Active = other.TierPlate.Active;
        UpgradFill.Sprite = other.UpgradFill.Sprite;
        UpgradFill.FillAmount = other.UpgradFill.FillAmount;
        UpgradFill.Color = other.UpgradFill.Color;
        UpgradArrow.Enabled = other.UpgradArrow.Enabled;
        Cost.Text = other.Cost.Text;
        if (Count != null && other.Count != null)
        {
            localPositionX ??= Count.Rect.LocalPosition.X;
            Count.Text = other.Count.Text;
            Count.Rect.LocalPosition = other.Count.Rect.LocalPosition;
        }

        Infos.Active = other.Infos.Active;
        ShowCostRow(other.ButtomBG.Active);
    }

    public void OnClickTowerButton() => OnCallBackTowerDeckClck?.Invoke(this);

    private static void CopyLayer(UiImage source, UiImage target)
    {
        target.Enabled = source.Enabled;
        target.Sprite = source.Sprite;
        target.SetNativeSize();
    }

    private void ShowPictures(TowerTableData row, int tier)
    {
        SetSprite(TowerIcon, TableManager.TowerTable.GetTowerIconName(row.ID, tier));
        SetSprite(Frame, row.Boundaryicon);
        SetSprite(Mask, row.maskicon);
        SetSprite(Reflect, row.reflectionicon);
    }

    private void SetGrey(bool grey) => Frame.Greyscale = Reflect.Greyscale = TowerIcon.Greyscale = grey;

    private void ShowCostRow(bool visible) => CostRow.Active = ButtomBG.Active = visible;

    private void ShowProgress(TowerTableData row, int tier, int copies, float arrowScale)
    {
        // Nothing is required where there is no next tier, and then there is nothing to advance to.
        var required = TableManager.Potential2Table.GetUpgradeReqCount(row.Class, tier);
        var ratio = required > 0 ? copies / required : 0;
        var canAdvance = ratio >= 1;

        UpgradFill.FillAmount = ratio;
        UpgradFill.Color = TableManager.Instance.Colors[canAdvance ? 1 : 0];
        UpgradArrow.Enabled = canAdvance;
        UpgradArrow.SetNativeSize();
        UpgradArrow.Rect.LocalScale = new Vector3(arrowScale);
        Level.Text = Text.Format(Text.TierNumber, tier);
        TierPlate.Active = true;
        if (Count == null)
            return;

        Count.Text = $"{Amounts.Brief(copies)} / {Amounts.Brief((long)required)}";
        var position = Count.Rect.LocalPosition;
        localPositionX ??= position.X;
        Count.Rect.LocalPosition = position with { X = localPositionX.Value - (canAdvance ? 0 : CountShift) };
    }
}
