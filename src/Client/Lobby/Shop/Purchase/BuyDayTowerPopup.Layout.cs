/*
 * Builds the daily goods window: one display that holds both a tower card and a gift picture,
 * above a buy button. The other half of the class fills these elements and decides which of them
 * are visible.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class BuyDayTowerPopup
{
    private readonly UiImage giftIcon = Kit.Image();
    private readonly Label giftCount = Kit.Label("", 60);

    // Takes the price's place once the goods are bought: "Sold out", or "Received" for a gift.
    private readonly Label boughtLabel = Kit.Label("", 36);
    private readonly Button infoButton;

    public BuyDayTowerPopup()
    {
        // The buttons need this object's click methods, so they are made here, after the
        // initializers have created the price icon and label that go into the buy button.
        infoButton = ShopKit.InfoButton(OnClickTowerInfo);
        ConfirmButton = ShopKit.BuyButton(PriceIcon, GoodsPrice, OnClickBuyDayTower);
        ConfirmButton.With(boughtLabel.Fill(16, 4, 16, 8).Hidden());
    }

    public TowerBuyResultUIData TowerBuyResultUIData { get; } = new();

    public Label TowerName { get; } = Kit.Label("", 38);

    public Label ClassName { get; } = Kit.Label("", 28);

    public Label GoodsPrice { get; } = Kit.Label("", 38);

    public UiImage PriceIcon { get; } = Kit.Image();

    public Button ConfirmButton { get; }

    protected override IUiElement BuildPanel() => ShopKit.Window(TowerName, OnClickClose,
        ShopKit.Display(
            ClassName.Width(340).Top(14),
            TowerBuyResultUIData.Scaled(1.6f).AtY(-4),
            giftIcon.Scaled(2.6f).AtY(30),
            giftCount.AtY(-130),
            infoButton).Height(430).Top(4),
        ConfirmButton.Bottom(4)).Size(600, 650);
}
