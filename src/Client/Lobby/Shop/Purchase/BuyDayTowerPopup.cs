/*
 * Runs the daily goods window from opening to purchase. OnClickOpen copies the slot's texts from
 * the shop page and remembers the row and tower, which the later steps read. Buying goes through
 * the server to OnBought, or straight to BuyOffline without one. Both add the goods and then call
 * ShowBought, which disables the button and redraws the goods as sold out. A towerID of 0 switches
 * the display from the tower card to the gift picture.
 */
using Common;

namespace Timberkeep.LobbyScreens;

/// <summary>Sells one of the daily goods, mostly copies of a tower. It stays open to show the purchase.</summary>
public sealed partial class BuyDayTowerPopup : PopupWindow
{
    /// <summary>
    /// Holds the ID of the shop row, not the index of the slot that was clicked.
    /// </summary>
    private int goodsIndex;

    // 0 for goods that are no tower.
    private int towerID;
    private SceneObject? buyFx;

    private static ShopManager Shop => LobbyManager.Required.ShopManager;

    /// <summary>Opens for a daily slot, unless it is sold out.</summary>
    public void OnClickOpen(int index)
    {
        var card = Shop.SpecialTowerShopItemUIs[index];
        // The slot's grey icon is the mark of being sold out. A row missing from the table also
        // keeps the window shut.
        if (card.TowerIcon.Greyscale || TableManager.ShopTable.GetData(Shop.GoodsIndex[index]) is not { } row)
            return;

        (towerID, goodsIndex) = (card.TableID, row.ID);
        TowerName.Text = Shop.TowerNames[index].Text;
        ClassName.Text = Shop.ClassNames[index].Text;
        GoodsPrice.Text = Shop.GoodsPrice[index].Text;
        PriceIcon.Sprite = Shop.PriceIcons[index].Sprite;
        PriceIcon.SetNativeSize();
        PriceIcon.Owner.Active = Shop.PriceIcons[index].Owner.Active;
        GoodsPrice.Owner.Active = true;
        boughtLabel.Owner.Active = false;
        // Undoes ShowBought, since the same window serves all daily slots and may still show an
        // earlier purchase.
        ConfirmButton.Interactable = true;

        // The back key can close the window before a purchase is answered, which then leaves its sparkle behind.
        ClosePopup();
        ShowGoods(row, soldOut: false);
        OpenWindow();
    }

    public void OnClickBuyDayTower()
    {
        if (TableManager.ShopTable.GetData(goodsIndex) is not { } row)
            return;

        if (PacketManager.Instance.UsingServer)
            new ShopPurchase(row).Send(reward => OnBought(row, reward));
        else
            BuyOffline(row);
    }

    public void OnClickTowerInfo()
    {
        if (TableManager.TowerTable.GetData(towerID) is not { } row)
            return;

        var (user, info) = (TableManager.UserData, LobbyPopupManager.Window<TowerInfoPopup>());
        // A tower the player does not own yet has no data, so data at its initial tier is made for
        // the info window to show.
        info.SetData(user.GetTowerData(towerID) ?? user.CreateTowerData(towerID, row.Initialtier));
        info.OpenWindow();
    }

    protected override void PopupOpen()
    {
        // ShowBought disables the button, so a disabled one means a finished purchase whose
        // sparkle may still be there.
        if (!ConfirmButton.Interactable)
            ClosePopup();
    }

    /// <summary>
    /// Does nothing without a sparkle, so it can be called repeatedly, as OnClickOpen does before
    /// each opening.
    /// </summary>
    protected override void ClosePopup()
    {
        buyFx?.Destroy();
        buyFx = null;
    }

    private static void AddNewTower(int tableID, int count) =>
        TableManager.UserData.AddServerDataTower(tableID, tableID, count, tier: 0, potentials: null, advanceRate: 0);

    private void OnBought(ShopTableData row, RewardCommonData reward)
    {
        foreach (var tower in reward.AddTowers)
        {
            // A false result means the tower was not added to an existing one, so it is entered as
            // new with its full count.
            if (!TableManager.UserData.ShopBuyTower(tower.TowerTableID, tower.Count))
                AddNewTower(tower.TowerTableID, tower.Count);
        }

        ShowBought(row);
        // Crystals and tickets among the goods show with the download that follows.
        TableManager.UserData.Money.Earn(gold: reward.AddGold);
        LobbyUIManager.Required.SetMoneyFx();

        // Gold that was itself the goods is no refund for spare cards.
        Shop.ChangeGold = reward.AddTowers.Count > 0 ? reward.AddGold : 0;
        // No towers are passed and no result display is asked for: the loop above has added them,
        // and this window shows the purchase itself.
        Shop.ResultBuyTowers(addTowers: null, resultUI: false);
        Shop.AnnounceAddGold();
    }

    private void BuyOffline(ShopTableData row)
    {
        // An owned tower gains copies: 5 owned and a Content1 of 10 make 15. If none is found and
        // the id is 0, nothing is added.
        if (TableManager.UserData.GetTowerData(towerID) is { } owned)
        {
            owned.Count += row.Content1;
            TableManager.UserData.SetTowerData(owned);
        }
        else if (towerID != 0)
        {
            AddNewTower(towerID, row.Content1);
        }

        ShowBought(row);
        LobbyManager.Required.TowerManager.RefreshData();
    }

    private void ShowBought(ShopTableData row)
    {
        ConfirmButton.Interactable = false;
        boughtLabel.Text = Text.Get(row.Price == 0 ? Text.Received : Text.SoldOut);
        boughtLabel.Owner.Active = true;
        GoodsPrice.Owner.Active = PriceIcon.Owner.Active = false;
        buyFx = ShopEffects.Spawn(ShopEffects.ItemSparkle, RootPanel.Owner);
        SoundManager.Instance.Play(Sound.Purchase);
        // The purchase is counted before the daily slots are set up again.
        Shop.AddBuyCount(row.ID);
        Shop.InitSpecialTower();
        ShowGoods(row, soldOut: true);
    }

    private void ShowGoods(ShopTableData row, bool soldOut)
    {
        var card = TowerBuyResultUIData;
        card.SetData(towerID, 0);
        card.SetVisible(towerID != 0);
        // Written even while the card is hidden, because the gift's count is copied from this
        // label below.
        Amounts.Show(card.TowerCount, row.Content1, prefix: "x");
        card.Frame.Greyscale = card.Reflect.Greyscale = card.TowerIcon.Greyscale = soldOut;
        infoButton.Owner.Active = towerID != 0;

        giftIcon.ShowPicture($"Sprite/{row.Itemicon}");
        giftIcon.Greyscale = soldOut;
        giftCount.Text = card.TowerCount.Text;
        giftIcon.Owner.Active = giftCount.Owner.Active = towerID == 0;
    }
}
