namespace Timberkeep.LobbyScreens;

public sealed partial class ShopEventUiData
{
    private const string Folder = "ShopItem/";
    private const string TowerLayout = "banner_limited_offer07_towercard+gold";
    private const string IconLayout = "banner_limited_offer01_cards+gold";

    private readonly SceneObject soldOutStamp = Kit.Ribbon(Text.SoldOut).Width(340).Turned(6).Hidden().Owner;
    private readonly UiImage priceTag;
    private readonly Button button;

    private ShopEventUiData(TowerDeckUIdata? towerDeck)
    {
        TowerDeck = towerDeck;
        var first = Kit.Group(UI.ItemIcon.Scaled(1.7f)).Size(160).At(-222, -14);
        towerDeck?.Into(first);
        button = Kit.Image("Shop/Offer").Carrying(this).With(
            UI.ItemName.Size(400, 50).Top(16),
            first,
            UI.Content1!.At(-222, -92),
            Kit.Icon("Plus", 48).At(-112, -14),
            ItemIcon2.Scaled(1.5f).At(-8, -8),
            UI.TitleNumberPrinter2!.At(-8, -92),
            ShopKit.ValueTag(GoodsValue).Scaled(1.3f).At(196, 30),
            RemainTime.Width(220).At(196, -20),
            priceTag = ShopKit.PriceTag(UI.PriceIcon, UI.Price).Size(212, 76).At(196, -78),
            soldOutStamp).OnClick(OnClickBuy);
    }

    public ShopImteUI UI { get; } = new() { ItemName = Kit.Label("", 36), Content1 = Kit.Label("", 38), TitleNumberPrinter2 = new() };

    public UiImage ItemIcon2 { get; } = Kit.Image();

    public Label? Content2 => UI.Content2;

    public Label GoodsValue { get; } = Kit.Label("", 22);

    /// <summary>A fixed line that says how long the offer lasts.</summary>
    public Label RemainTime { get; } = Kit.Label(Text.TodayOnly, 24);

    /// <summary>The first of the goods, in the layout that offers a particular tower.</summary>
    public TowerDeckUIdata? TowerDeck { get; }

    public static void Register()
    {
        Assets.Register(Folder + TowerLayout, () => new ShopEventUiData(TowerDeckUIdata.CreateReward(withCount: false)).Owner);
        Assets.Register(Folder + IconLayout, () => new ShopEventUiData(towerDeck: null).Owner);
    }

    /// <summary>For a window that has a button of its own: the banner takes no clicks and does not look as if it did.</summary>
    public void ShowAsPreview()
    {
        button.Enabled = false;
        priceTag.Sprite = Kit.Skin("Button", ButtonStyle.Dark);
        RemainTime.Owner.Active = false;
    }
}
