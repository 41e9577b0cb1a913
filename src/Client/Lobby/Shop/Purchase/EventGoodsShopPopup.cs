namespace Timberkeep.LobbyScreens;

/// <summary>Shows an event offer once more and asks whether to buy it. The opener does the buying.</summary>
public sealed class EventGoodsShopPopup : PopupWindow
{
    private Action<bool>? callbackBuy;
    private ShopEventUiData? ui;

    /// <param name="callback">Told true when the player confirms, and false when the window closes.</param>
    public void SetData(ShopTableData row, Action<bool>? callback)
    {
        callbackBuy = callback;
        ui?.Owner.Destroy();
        ui = ShopEventUiData.Spawn(row, RootPanel.Owner);
        if (ui == null)
            return;

        ui.Button.Enabled = false;
        ui.RemainTime.Owner.Active = false;
        ui.Scaled(0.94f);
        OpenWindow();
    }

    public void OnClickBuy() => callbackBuy?.Invoke(true);

    protected override IUiElement BuildPanel() => Kit.Window(Text.EventOffer, OnClickClose,
        Kit.Label(Text.BuyOfferQuestion, 30).FillWidth().Height(70).Top(2),
        Kit.Button(Text.Buy, ButtonStyle.Confirm, OnClickConfirm).Named("Button Buy").Size(300, 92).Bottom(4)).Size(684, 560);

    protected override void ClosePopup()
    {
        ui?.Owner.Destroy();
        ui = null;
        callbackBuy?.Invoke(false);
    }

    private void OnClickConfirm()
    {
        OnClickBuy();
        OnClickClose();
    }
}
