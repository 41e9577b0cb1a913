namespace Timberkeep.LobbyScreens;

public sealed partial class SeasonPassPopup
{
    // The lobby's top bar stays in sight, for the claimed money to fly to.
    private const float TopBarHeight = 88;
    private const float BannerHeight = 250;
    private const float TrackHeadHeight = 84;

    private readonly KeldarPassInfoPopup infoWindow = new();
    private readonly UiImage gauge;
    private Button vaultButton = null!;

    public SeasonPassPopup()
    {
        countdown = new DaysHoursLabel(Timer, Text.SeasonEndsIn);
        gauge = Kit.Gauge(out var fill, ButtonStyle.Main, FillCount.Fill(30, 0, 30, 2));
        StarCollectFill = fill;
        LastBlock = BuildVault();
        ScrollView = Kit.ScrollList(0, LastBlock);

        // The bar before the first step that the stars have not reached stands out above that step, which may be the first.
        ScrollView.Content.Owner.Require<StackLayout>().Padding = SeasonPassItem.LockOverhang;
    }

    public UiImage TitleImage { get; } = Kit.Image();

    /// <summary>The small logo in the vault.</summary>
    public UiImage PassTitle { get; } = Kit.Image();

    /// <summary>The word that names the paid track.</summary>
    public UiImage ProductType { get; } = Kit.Image();

    /// <summary>For Korean, and for every other language.</summary>
    public Sprite[] ProductTypeSprites { get; } = PassInfo.Lettering("Premium");

    public UiImage StarCollectFill { get; }

    public Label StarCollectPosition { get; } = Kit.Label("", 30);

    public Label FillCount { get; } = Kit.Label("", 26);

    public Label SeasonInfo { get; } = Kit.Label("", 28);

    public Label Timer { get; } = Kit.Label("", 22);

    /// <summary>The stacked gold that can be claimed now.</summary>
    public Label StackGold { get; } = Kit.Label("", 44);

    /// <summary>What is left of the season's stacked gold.</summary>
    public Label RemailGold { get; } = Kit.Label("", 24);

    public ScrollView ScrollView { get; }

    /// <summary>The vault of stacked gold at the end of the list.</summary>
    public SceneObject LastBlock { get; }

    /// <summary>Pulses round the number of the next step.</summary>
    public SceneObject OpenableFx { get; } = ShopEffects.Beacon();

    protected override SceneObject BuildBackground() => Kit.Group(Kit.Solid(Palette.Night).Top(TopBarHeight)).Blocking();

    protected override IUiElement BuildPanel() => Kit.Group(
        Kit.Image("Pass/Tracks").Bottom(),
        ScrollView.Top(TopBarHeight + BannerHeight + TrackHeadHeight),
        Kit.Image("Pass/Banner").Top(TopBarHeight).With(
            TitleImage.Size(360, 110).At(-140, 58),
            SeasonInfo.Tinted(Palette.Gold).Width(150).At(-256, -22),
            ShopKit.Timer(Timer, 230).At(-58, -22),
            gauge.Size(340, 44).At(-140, -82).With(
                Kit.Icon("Star", 66).Left(-26),
                Kit.Image("Ui/RoundSpecial").Size(62).Right(-28).With(StarCollectPosition.Fill(8, 4, 8, 8))),
            Kit.CloseButton(OnClickClose).Top(10).Right(10)),
        Kit.Bar(
            Kit.Label(Text.Free, 34).Width(260).AtX(-SeasonPassItem.TrackOffset),
            Kit.Button(ButtonStyle.Main, OnClickPassInfo, Kit.Row(8, Kit.Icon("Pass", 52), ProductType))
                .Named("Button Premium").Size(280, 72).AtX(SeasonPassItem.TrackOffset))
            .Height(TrackHeadHeight).Top(TopBarHeight + BannerHeight),
        infoWindow);

    private SceneObject BuildVault() => Kit.Group(Kit.Panel(
        Kit.Ribbon(Text.GoldVault, ButtonStyle.Main).Top(-26),
        Kit.Rays(300, Palette.Gold).At(-190, -8),
        Kit.Image("Sprite/shop_gold_3").Scaled(1.45f).At(-190, -14),
        PassTitle.Scaled(0.66f).At(-190, 104),
        Kit.Label(Text.GoldVaultRule, 22).Tinted(Palette.Muted).Size(360, 84).At(126, 82),
        Kit.Pill(StackGold.Fill(60, 0, 20, 2), Kit.Icon("Gold", 70).Left(-6)).Size(280, 64).At(126, 0),
        Kit.Row(8, Kit.Label(Text.GoldLeft, 22).Tinted(Palette.Muted), RemailGold).At(-190, -124),
        Kit.Button(Text.Receive, ButtonStyle.Confirm, OnCickPassGold).Named("Button Vault").Width(280).At(126, -100).Out(out vaultButton))
        .Fill(20, 46, 20, 14))
        .Height(420);

    private void ShowTitles()
    {
        TitleImage.Sprite = PassTitle.Sprite = MainScreen.PassInfo.TitleSprites[PassInfo.LetteringIndex];
        ProductType.Sprite = ProductTypeSprites[PassInfo.LetteringIndex];
        PassTitle.SetNativeSize();
        ProductType.SetNativeSize();
    }

    private void OnClickPassInfo() => infoWindow.OpenWindow(TitleImage.Sprite);
}
