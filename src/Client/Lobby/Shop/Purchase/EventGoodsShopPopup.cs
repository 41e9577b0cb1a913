namespace Timberkeep.LobbyScreens;

/// <summary>Shows an event offer once more and asks whether to buy it. The opener does the buying.</summary>
public sealed class EventGoodsShopPopup : PopupWindow
{
    private readonly SceneObject offerHolder = Kit.Group().Scaled(0.94f);
    private Action<bool>? callbackBuy;
    private ShopEventUiData? ui;

    /// <param name="callback">Told true when the player confirms, and false when the window closes.</param>
    public void SetData(ShopTableData row, Action<bool>? callback)
    {
        callbackBuy = callback;
        offerHolder.DestroyChildren();
        ui = ShopEventUiData.Spawn(row, offerHolder);
        if (ui == null)
            return;

        ui.ShowAsPreview();
        OpenWindow();
    }

    public void OnClickBuy() => callbackBuy?.Invoke(true);

    protected override IUiElement BuildPanel() => Kit.Window(Text.EventOffer, OnClickClose,
        Kit.Label(Text.BuyOfferQuestion, 30).FillWidth().Height(70).Top(2),
        Kit.Button(Text.Buy, ButtonStyle.Confirm, OnClickConfirm).Named("Button Buy").Size(300, 92).Bottom(4)).Size(684, 560)
        .With(offerHolder);

    protected override void ClosePopup()
    {
        offerHolder.DestroyChildren();
        ui = null;
        callbackBuy?.Invoke(false);
    }

    private void OnClickConfirm()
    {
        OnClickBuy();
        OnClickClose();
    }
}
