/*
 * Arranges the controls of single slots into packages and tiles while the constructor builds the
 * page. Each builder takes a slot's index, reads the parallel arrays at that index and returns the
 * finished element to Shelf or Tiles. Tile is shared by the box, monster, emoticon, gold and
 * crystal slots and also records them in tiles, which Fill depends on later. Texts and pictures
 * are set afterwards by the Init methods.
 */
namespace Timberkeep.LobbyScreens;

// The layouts of the single slots.
public sealed partial class ShopManager
{
    /// <summary>Covers the price of what cannot be bought again.</summary>
    private static SceneObject Stamp(Caption caption) =>
        Kit.Card(ButtonStyle.Dark, Kit.Label(caption, 26).Tinted(Palette.Muted).Fill(12, 4, 12, 12))
            .Size(184, 66).Bottom(16).Hidden().Owner;

    /// <summary>
    /// The buy button must already exist, so the constructor fills WeeklyProductBuyButtons before
    /// it calls this.
    /// </summary>
    private UiImage WeeklyPackage(int i)
    {
        var slot = WeeklyProducs[i];
        return slot.FullIcon.Size(212, 286).With(
            slot.ItemName.FillWidth(16).Height(34).Top(14),
            Kit.Shade(RemainingNumbers[i]).Size(54, 30).Top(54).Right(14),
            ShopKit.ValueTag(ProductValue[i]).Size(104, 32).Top(54).Left(-4),
            slot.Content1!.FillWidth(16).Height(32).Bottom(80),
            WeeklyProductBuyButtons[i].Bottom(16));
    }

    private UiImage NewbiePackage(int i)
    {
        var slot = NewbieProducs[i];
        return slot.FullIcon.Size(324, 246).With(
            slot.ItemName.FillWidth(20).Height(34).Top(14),
            ShopKit.ValueTag(NewbieProductValue[i]).Width(112).Top(58).Left(-4),
            slot.Content1!.FillWidth(20).Height(32).Bottom(46),
            NewbieProductBuyButtons[i].Bottom(-18));
    }

    /// <summary>
    /// Each line holds an icon, a digit printer and a label. ShowMonthlyAmount later leaves one of
    /// the last two visible, and the row has room for either.
    /// </summary>
    private UiImage MonthlyPackage(int i)
    {
        var slot = MontylyProducs[i];
        return slot.FullIcon.Size(660, 227).With(
            slot.ItemIcon.Fill(),
            slot.ItemName.Size(330, 44).At(146, 76),
            Kit.Column(-2,
                Kit.Row(8, monthlyRewardIcons[i].First, slot.TitleNumberPrinter!, slot.Content1!).Left(),
                Kit.Row(8, monthlyRewardIcons[i].Second, slot.TitleNumberPrinter2!, slot.Content2!).Left()).At(146, 10),
            MontylyProductBuyButtons[i].Size(220, 62).At(146, -68));
    }

    /// <summary>
    /// The click passes the slot and not the shop row, because the row changes with each refill.
    /// GoodsIndex holds the row that the slot shows at the time. The stamp has the same distance
    /// from the bottom as the price tag and so lies over it.
    /// </summary>
    private Button DailyTile(int i) => ShopKit.Tile(ButtonStyle.Wood, TowerNames[i],
        ClassNames[i].Width(190).Top(58),
        SpecialTowerShopItemUIs[i].AtY(2).With(GoodsCounts[i].Size(112, 42).Bottom(2)),
        ShopKit.PriceTag(PriceIcons[i], GoodsPrice[i]).Bottom(16),
        dailyStamps[i]).OnClick(() => LobbyPopupManager.Window<BuyDayTowerPopup>().OnClickOpen(i));

    private Button BoxTile(int i) =>
        Tile(TowerShopItemUIs[i], ButtonStyle.Special, 1.1f, () => LobbyPopupManager.Window<TowerShopPopup>().OnClickOpen(i));

    private Button MonsterTile(int i) =>
        Tile(MonsterItemUIs[i], ButtonStyle.Danger, 1.4f, () => LobbyPopupManager.Window<MonsterShopPopup>().OnClickOpen(i));

    private Button EmoticonTile(int i) =>
        Tile(EmoticonItemUIs[i], ButtonStyle.Confirm, 1.1f, () => LobbyPopupManager.Window<EmoticonShopPopup>().OnClickOpen(i));

    private Button GoldTile(int i) =>
        Tile(GoldShopItemUIs[i], ButtonStyle.Main, 1.1f, () => LobbyPopupManager.Window<GoldShopPopup>().OnClickOpen(i));

    /// <summary>
    /// Unlike the other tiles, a click opens no window for the slot but calls
    /// StoreCatalogue.AnnounceUnavailable.
    /// </summary>
    private Button CrystalTile(int i) =>
        Tile(CrystalShopItemUIs[i], ButtonStyle.Neutral, 1.1f, StoreCatalogue.AnnounceUnavailable, ButtonStyle.Main);

    /// <summary>
    /// Must run once for a slot before Fill touches it, since Fill finds the tile through the entry
    /// made here.
    /// </summary>
    private Button Tile(ShopImteUI slot, ButtonStyle style, float iconScale, Action onClick, ButtonStyle priceStyle = ButtonStyle.Confirm)
    {
        // Prefers the digit printer (gold, crystal), then the Content1 label (tower boxes).
        // Monsters and emoticons have neither, so amount is null, no amount is placed, and the
        // icon sits at 16 instead of 30.
        var amount = slot.TitleNumberPrinter ?? slot.Content1 as IUiElement;
        var icon = slot.ItemIcon.Scaled(iconScale).AtY(amount == null ? 16 : 30);
        // FullIcon starts hidden because the item icon is the usual picture. InitCrystalShop uses
        // it for rows that come with a banner.
        var tile = ShopKit.Tile(style, slot.ItemName, slot.FullIcon.Hidden(), icon);
        amount?.AtY(-46).Into(tile);
        // The stamp starts hidden, and InitCollectibles shows it for goods that are bought or
        // already owned.
        tiles[slot] = (tile.Owner, Stamp(Text.Owned));
        return tile.With(ShopKit.PriceTag(slot.PriceIcon, slot.Price, priceStyle).Bottom(16), tiles[slot].Stamp).OnClick(onClick);
    }
}
