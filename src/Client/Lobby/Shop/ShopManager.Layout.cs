/*
 * Creates the page's controls and puts them together in the constructor, for the Init methods to
 * fill later. The slot arrays and labels come from initialisers, which run before the
 * constructor's body, so the tile builders can index them. The constructor then makes the store
 * buttons, builds the sections around them, and finally ties the countdowns to section roots that
 * Section has recorded in CatogoryRoot. Arrays of one section run in parallel: index i of
 * TowerNames, GoodsPrice and dailyStamps belongs to the same daily tile.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class ShopManager
{
    // The server's list must fill a section's slots, or the section is hidden.
    private const int Across = 3;
    /// <summary>
    /// Sizes the daily arrays and the grid together. Pick takes its slot count from the card array,
    /// so raising this also raises the number of listed rows the section needs to be shown.
    /// </summary>
    private const int DailySlots = 6;
    private const int NewbieSlots = 2;
    private const float Gap = 12;

    /// <summary>
    /// Written by Tile while the page is built and read by Fill and InitCollectibles, which reach a
    /// slot's tile and its stamp through it.
    /// </summary>
    private readonly Dictionary<ShopImteUI, (SceneObject Root, SceneObject Stamp)> tiles = [];
    private readonly SceneObject[] dailyStamps = Many(DailySlots, () => Stamp(Text.SoldOut));
    /// <summary>
    /// Has one pair of icons because MontylyProducs has one slot. A second monthly slot needs a
    /// second pair, since both are read with the same index.
    /// </summary>
    private readonly (UiImage First, UiImage Second)[] monthlyRewardIcons = [(Kit.Image().Size(46), Kit.Image().Size(46))];

    /// <summary>
    /// The order matters: WeeklyPackage, NewbiePackage and MonthlyPackage read the buy buttons
    /// while ScrollView is being built, and the countdowns look up roots that do not exist until
    /// Section has run.
    /// </summary>
    public ShopManager()
    {
        // Each button is built around its slot's price label, which is why the three packages
        // place no price of their own.
        WeeklyProductBuyButtons = [.. WeeklyProducs.Select(slot => ShopKit.StoreButton(slot.Price))];
        NewbieProductBuyButtons = [.. NewbieProducs.Select(slot => ShopKit.StoreButton(slot.Price))];
        MontylyProductBuyButtons = [.. MontylyProducs.Select(slot => ShopKit.StoreButton(slot.Price))];
        // Starts hidden. InitWeeklyProducts shows it when a package on offer has a value of 0.
        WeeklyHelpButton = Kit.RoundButton("Question", ButtonStyle.Neutral, OnClickOpenGoodsInfo).Hidden().Owner;

        ScrollView = Kit.ScrollList(26,
            Kit.Image("Shop/Awning").With(Kit.TitlePlate(Text.Shop).Width(300).AtY(4)),
            Section(ShopType.WeeklyProduct, Text.WeeklyPackages, ButtonStyle.Neutral,
                Shelf(WeeklyProducs.Length, WeeklyPackage), WeeklyProductRefreshTime).With(WeeklyHelpButton.Floating().Top(2).Right(8)),
            Section(ShopType.NewbieProduct, Text.NewcomerPackages, ButtonStyle.Confirm,
                Shelf(NewbieSlots, NewbiePackage), NewbieProductRefreshTime),
            Section(ShopType.MonthlyProduct, Text.MonthlyPackage, ButtonStyle.Special, Shelf(MontylyProducs.Length, MonthlyPackage)),
            Section(ShopType.Event, Text.EventOffer, ButtonStyle.Danger, EventUIParent, EventGoodsRefreshRemainTime),
            Section(ShopType.Special, Text.DailyDeals, ButtonStyle.Main, Tiles(DailySlots, 384, DailyTile)),
            Section(ShopType.Tower, Text.TowerBoxes, ButtonStyle.Special, Tiles(Across, 300, BoxTile)),
            Section(ShopType.SummonSpecialMonster, Text.Monsters, ButtonStyle.Danger, Tiles(Across, 280, MonsterTile)),
            Section(ShopType.Emoticon, Text.Emoticons, ButtonStyle.Confirm, Tiles(Across, 280, EmoticonTile)),
            Section(ShopType.Crystal, Text.Crystal, ButtonStyle.Neutral, Tiles(CrystalShopItemUIs.Length, 300, CrystalTile)),
            Section(ShopType.Gold, Text.Gold, ButtonStyle.Main, Tiles(Across, 300, GoldTile)),
            Footer(),
            Kit.Spacer(20));
        ScrollView.Content.Owner.Require<StackLayout>().Padding = 0;

        // A countdown gets the section's root and the same label that Section placed under the
        // ribbon, so both must be the ones built above.
        eventCountdown = new(CatogoryRoot[ShopType.Event], EventGoodsRefreshRemainTime);
        weeklyCountdown = new(CatogoryRoot[ShopType.WeeklyProduct], WeeklyProductRefreshTime);
        newbieCountdown = new(CatogoryRoot[ShopType.NewbieProduct], NewbieProductRefreshTime);
    }

    /// <summary>The page.</summary>
    public ScrollView ScrollView { get; }

    /// <summary>The column of limited offers, which stands on the main page.</summary>
    public SceneObject ParentBoard { get; } = Kit.Column(16).Named("Limited Offers").Owner;

    /// <summary>The dot on the shop's tab, shown while a free gift waits.</summary>
    public UiImage UpgradeNoti { get; } = Kit.Badge().Hidden();

    /// <summary>
    /// Filled by Section while the page is built. OpenSection and Pick index it directly, so a
    /// ShopType without a section here would throw.
    /// </summary>
    public Dictionary<ShopType, SceneObject> CatogoryRoot { get; } = [];

    public Color ProductValueColor { get; } = Palette.Gold;

    /// <summary>
    /// Index 0 to 9 is the digit itself and index 10 is the comma, as Digits lays them out.
    /// </summary>
    public Sprite[] GoldNumberSprites { get; } = Digits("Gold");

    public Sprite[] CrystalNumberSprites { get; } = Digits("Crystal");

    public ShopImteUI[] WeeklyProducs { get; } = Many(Across, () => new ShopImteUI { Content1 = Kit.Label("", 22) });

    public Label[] RemainingNumbers { get; } = Labels(Across, 20);

    public Label[] ProductValue { get; } = Labels(Across, 21);

    public Button[] WeeklyProductBuyButtons { get; }

    public SceneObject WeeklyHelpButton { get; }

    public Label WeeklyProductRefreshTime { get; } = Kit.Label("", 22);

    public ShopImteUI[] NewbieProducs { get; } = Many(NewbieSlots, () => new ShopImteUI { Content1 = Kit.Label("", 24) });

    public Label[] NewbieProductValue { get; } = Labels(NewbieSlots, 21);

    public Button[] NewbieProductBuyButtons { get; }

    public Label NewbieProductRefreshTime { get; } = Kit.Label("", 22);

    /// <summary>
    /// A monthly package grants two rewards, so its slot has two number printers and two labels.
    /// ShowMonthlyAmount shows one of the two for each reward.
    /// </summary>
    public ShopImteUI[] MontylyProducs { get; } =
    [
        new()
        {
            ItemName = Kit.Label("", 34),
            Content1 = Kit.Label(""),
            Content2 = Kit.Label(""),
            TitleNumberPrinter = new(),
            TitleNumberPrinter2 = new(),
        },
    ];

    public Button[] MontylyProductBuyButtons { get; }

    public SceneObject EventUIParent { get; } = Kit.Column(Gap).Owner;

    /// <summary>
    /// The length sets how many cards InitEventGoods spawns, and they would all show the same
    /// offer. An entry is null until the section is filled, or while there is no offer.
    /// </summary>
    public ShopEventUiData?[] EventUI { get; } = new ShopEventUiData?[1];

    public Label EventGoodsRefreshRemainTime { get; } = Kit.Label("", 22);

    public TowerDeckUIdata[] SpecialTowerShopItemUIs { get; } = Many(DailySlots, () => TowerDeckUIdata.Create());

    public Label[] TowerNames { get; } = Labels(DailySlots, 23);

    public Label[] ClassNames { get; } = Labels(DailySlots, 20);

    public Label[] GoodsCounts { get; } = Labels(DailySlots, 34);

    public Label[] GoodsPrice { get; } = Labels(DailySlots, 30);

    public UiImage[] PriceIcons { get; } = Many(DailySlots, () => Kit.Image());

    /// <summary>The shop row in each daily slot.</summary>
    public int[] GoodsIndex { get; } = new int[DailySlots];

    public ShopImteUI[] TowerShopItemUIs { get; } = Many(Across, () => new ShopImteUI { Content1 = Kit.Label("", 26) });

    public ShopImteUI[] MonsterItemUIs { get; } = Many(Across, () => new ShopImteUI());

    public ShopImteUI[] EmoticonItemUIs { get; } = Many(Across, () => new ShopImteUI());

    /// <summary>
    /// Six slots, which the grid sets in two lines of three. InitCrystalShop takes at most this
    /// many rows and hides the tiles left over.
    /// </summary>
    public ShopImteUI[] CrystalShopItemUIs { get; } = Many(2 * Across, () => new ShopImteUI { TitleNumberPrinter = new() });

    public ShopImteUI[] GoldShopItemUIs { get; } = Many(Across, () => new ShopImteUI { TitleNumberPrinter = new() });

    /// <summary>
    /// Calls make once for every element, so that the slots do not share one control.
    /// </summary>
    private static T[] Many<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];

    private static Label[] Labels(int count, float size) => Many(count, () => Kit.Label("", size));

    // The ten digits, then the comma that groups them.
    private static Sprite[] Digits(string kind) =>
        [.. Enumerable.Range(0, 10).Select(digit => Assets.Sprite($"Shop/Digit{kind}{digit}")), Assets.Sprite($"Shop/Digit{kind}Comma")];

    /// <summary>
    /// Passes the indices 0 to count - 1 to the builder, which uses them to find its slot in the
    /// parallel arrays.
    /// </summary>
    private static StackLayout Shelf(int count, Func<int, IUiElement> build) => Kit.Row(Gap, [.. Enumerable.Range(0, count).Select(build)]);

    /// <summary>
    /// The count is of tiles, not lines: six daily tiles at three across make two lines.
    /// </summary>
    private static GridLayout Tiles(int count, float height, Func<int, IUiElement> build) =>
        Kit.Grid(Across, 212, height, Gap, [.. Enumerable.Range(0, count).Select(build)]);

    /// <summary>
    /// Returns a hidden section and records its root. It stays hidden until OpenSection finds rows
    /// for it, and Pick may hide it again. The timer is added before the goods and so stands
    /// between them and the ribbon.
    /// </summary>
    private SceneObject Section(ShopType type, Caption title, ButtonStyle style, IUiElement goods, Label? refreshTime = null)
    {
        var section = Kit.Column(8, Kit.Ribbon(title, style).Width(500)).Named($"Section {type}").Hidden();
        if (refreshTime != null)
            section.With(ShopKit.Timer(refreshTime));
        return CatogoryRoot[type] = section.With(goods).Owner;
    }

    private StackLayout Footer()
    {
        var footer = Kit.Column(Gap);
        // OnClickOpenGoodsInfo does nothing without an address, so the button is left out as well.
        if (ShopInfoURL.Length > 0)
            footer.With(Kit.Button(Text.AboutGoods, ButtonStyle.Dark, OnClickOpenGoodsInfo, 26).Size(340, 72));
        if (BuildSettings.Current.DeveloperButtons)
        {
            footer.With(Kit.Row(Gap,
                Kit.Button(Text.RestockShop, ButtonStyle.Stone, OnClickShpListChange, 26),
                Kit.Button(Text.DeleteTestAccount, ButtonStyle.Danger, OnClickDeleteAccount, 26)));
        }

        return footer;
    }
}
