/*
 * Shows an event offer of two goods and handles its purchase. Spawn picks the layout that the shop
 * row names, then fills in the heading and the goods. A click leads to a confirmation window and,
 * if confirmed, to a purchase request, whose answer arrives in OnBought. That hands over the
 * reward and marks the banner as sold out, which blocks further clicks.
 */
using Common;

namespace Timberkeep.LobbyScreens;

/// <summary>The banner of the day's event offer: two goods for one price.</summary>
public sealed partial class ShopEventUiData : Component
{
    private bool soldOut;

    public int TableID { get; private set; }

    public RewardType PriceType { get; private set; }

    /// <summary>The banner that a row names, filled. Null when it is missing, or has no card for the row's tower.</summary>
    public static ShopEventUiData? Spawn(ShopTableData row, SceneObject parent)
    {
        var layout = TableManager.ShopTable.GetIconNames(row.ID)?[0];
        if (Assets.FindTemplate(Folder + layout) is not { } template)
        {
            Log.Error($"Not Fount UI object Shop tableData ID : {row.ID} / iconName : {layout}");
            return null;
        }

        var banner = template.Spawn(parent).Require<ShopEventUiData>();
        banner.ShowHeading(row);
        // Only the layout named by TowerLayout is built with a TowerDeck, so a row that sells a
        // particular tower cannot use the other one.
        if (TableManager.RewardTable.IsTower(row.Item1) && banner.TowerDeck == null)
        {
            Log.Error($"특정 타워 상품의 경우는 '{TowerLayout}'를 사용하게 되어있습니다. 현재 사용 리소스 이름은 tableData.ID = {row.ID} : '{layout}' 입니다.");
            return null;
        }

        banner.ShowGoods(row);
        return banner;
    }

    /// <summary>Greys or restores the banner. Selling out counts as a purchase.</summary>
    public void SoldOut(bool soldOut)
    {
        var shop = LobbyManager.Required.ShopManager;
        this.soldOut = soldOut;
        ShopKit.SetSoldOut(this, soldOut);
        // ShopKit.SetSoldOut has just made every label below the banner white or grey, so the
        // value's own colour has to be set after it.
        GoodsValue.Color = ShopKit.TextColor(soldOut, shop.ProductValueColor);
        soldOutStamp.Active = soldOut;
        // The stamp is a child of the banner and was greyed along with it; this gives it back its
        // colours.
        ShopKit.SetSoldOut(soldOutStamp, false);
        if (soldOut)
            shop.AddBuyCount(TableID);
    }

    /// <summary>
    /// The checks run in order: a sold-out banner ignores the click, a missing row is logged, and a
    /// cash price only announces that the store is unavailable. Without a server the banner sells
    /// out at once, with no confirmation or reward.
    /// </summary>
    public void OnClickBuy()
    {
        if (soldOut)
            return;

        if (TableManager.ShopTable.GetData(TableID) is not { } row)
        {
            Log.Error($"Not Found ShopTable Data ID === {TableID}");
        }
        else if (PriceType == RewardType.Cash)
        {
            StoreCatalogue.AnnounceUnavailable();
        }
        else if (!PacketManager.Instance.UsingServer)
        {
            SoldOut(true);
        }
        else
        {
            LobbyPopupManager.Window<EventGoodsShopPopup>().SetData(row, confirmed =>
            {
                if (confirmed)
                    new ShopPurchase(row) { TakesPrice = true }.Send(OnBought);
            });
        }
    }

    /// <summary>
    /// A printer takes precedence over a label, and with neither nothing is shown. In a label, 40
    /// reads "x40" for types from Tower_common to Towers and "40" for others, so the test depends
    /// on the order of RewardType's values.
    /// </summary>
    private static void ShowAmount(ShopNumberPrinter? printer, Label? label, RewardType type, int amount)
    {
        if (printer != null)
            printer.SetNumber(amount, type == RewardType.Gold);
        else
            if (label != null)
                Amounts.Show(label, amount, prefix: type is >= RewardType.Tower_common and <= RewardType.Towers ? "x" : "");
    }

    private void ShowHeading(ShopTableData row)
    {
        (TableID, PriceType) = (row.ID, row.Pricetype);
        UI.ShowRow(row);
        GoodsValue.Text = Text.Format(Text.GoodsValue, row.Value);
    }

    private void ShowGoods(ShopTableData row)
    {
        if (TableManager.RewardTable.GetData(row.Item1) is { } first)
        {
            var isTower = first.Type == RewardType.Towers;
            if (isTower)
                TowerDeck?.DrawTowerSetData(row.Item1, 0, 0);
            UI.ItemIcon.ShowPicture(RewardPicture.PathOf(first));
            // Must follow ShowPicture, which always activates the image. A tower is drawn by
            // TowerDeck instead, and a reward without an icon shows none.
            UI.ItemIcon.Owner.Active = !isTower && first.Rewardicon.Length > 0;
            // The banner's UI sets Content1 but no TitleNumberPrinter, so the first amount goes to
            // the label; the second goes to TitleNumberPrinter2.
            ShowAmount(UI.TitleNumberPrinter, UI.Content1, first.Type, row.Content1);
        }

        if (TableManager.RewardTable.GetData(row.Item2) is { } second)
        {
            ItemIcon2.ShowPicture(RewardPicture.PathOf(second));
            ShowAmount(UI.TitleNumberPrinter2, Content2, second.Type, row.Content2);
        }
    }

    private void OnBought(RewardCommonData reward)
    {
        // Gold beyond what the banner promises was paid for spare cards.
        var promised = (UI.TitleNumberPrinter?.Gold ?? 0) + (UI.TitleNumberPrinter2?.Gold ?? 0);
        // With 1000 gold on the printers and 1200 in the reward, 200 is passed on as the extra.
        LobbyUIManager.Required.GetReward(reward, reward.AddGold - promised);
        SoldOut(true);
    }
}
