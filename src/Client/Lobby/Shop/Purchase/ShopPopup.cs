namespace Timberkeep.LobbyScreens;

/// <summary>The base of the windows that show the goods of one shop slot and ask whether to buy them.</summary>
public abstract class ShopPopup : PopupWindow
{
    public ShopImteUI ShopItemUI { get; protected init; } = NewDisplay();

    /// <summary>A line under the goods.</summary>
    public Label ShopCountAnnounce { get; } = Kit.Label("", 28);

    protected static ShopManager Shop => LobbyManager.Required.ShopManager;

    /// <summary>The row on display.</summary>
    protected ShopTableData? Row => TableManager.ShopTable.GetData(ShopItemUI.TableID);

    public void SetUIData(ShopImteUI slot)
    {
        ShopItemUI.TableID = slot.TableID;
        ShopItemUI.ItemName.Text = slot.ItemName.Text;
        ShopItemUI.Price.Text = slot.Price.Text;
        Copy(slot.ItemIcon, ShopItemUI.ItemIcon);
        Copy(slot.PriceIcon, ShopItemUI.PriceIcon);

        static void Copy(UiImage from, UiImage to) =>
            (to.Sprite, to.Greyscale, to.Rect.Size) = (from.Sprite, from.Greyscale, from.Rect.Size);
    }

    public void OnClickConfirm() => _ClickConfirm();

    protected static ShopImteUI NewDisplay(Label? content = null, ShopNumberPrinter? amount = null) =>
        new() { ItemName = Kit.Label("", 38), Price = Kit.Label("", 38), Content1 = content, TitleNumberPrinter = amount };

    protected abstract void _ClickConfirm();

    /// <summary>Shows a slot's goods and returns their row.</summary>
    protected ShopTableData? ShowSlot(int index, ShopType section)
    {
        SetUIData(Shop.GetUIdata(index, section)!);
        return Row;
    }

    /// <summary>The window, with the goods in a lit recess, the announcement and the price below them, and room for more.</summary>
    protected UiRect Showcase(float extraHeight, params ReadOnlySpan<IUiElement> goods) =>
        ShopKit.Window(ShopItemUI.ItemName, OnClickClose,
            ShopKit.Display(goods).Height(330).Top(4),
            ShopCountAnnounce.FillWidth(10).Height(70).Top(338),
            ShopKit.BuyButton(ShopItemUI.PriceIcon, ShopItemUI.Price, OnClickConfirm).Bottom(4)).Size(600, 610 + extraHeight);
}
