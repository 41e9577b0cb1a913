/*
 * Builds the frame of the main screen: a strip of pages over matching skies, a tab bar below and a
 * purse bar above. Build has to run before the panels, canvases and toggles are used, as they are
 * empty or null until then. Each tab gets its possible resting places worked out in advance, and
 * turning on its toggle calls OnClickMainMenu. The mark, the pages and the skies each carry a
 * tween with the same timing, so that they can move in step.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyUIManager
{
    /// <summary>
    /// Page content is inset by this at the top and by TabHeight at the bottom, so changing either
    /// resizes the pages.
    /// </summary>
    public const float TopBarHeight = 88;
    private const float TabHeight = 120;

    // The selected tab takes two shares of the bar.
    private const float TabWidth = Screen.Width / ((int)MenuType.End + 1f);
    private const float TurnSeconds = 0.25f;

    private IReadOnlyList<SceneObject> skies = [];
    private UiCanvas menuCanvas = null!;

    public MyInfoUI MyInfoUI { get; } = new();

    public UiRect TopMenuBG { get; private set; } = null!;

    public UiCanvas BottomMenuCanvase { get; private set; } = null!;

    public ToggleGroup MainMenuGroup { get; } = new();

    /// <summary>In the order of <see cref="MenuType"/>.</summary>
    public IReadOnlyList<ToggleData> Toggles { get; private set; } = [];

    /// <summary>The strip of pages, followed by the pages themselves.</summary>
    public IReadOnlyList<UiRect> SubPanels { get; private set; } = [];

    public TweenPlayer MenuSelectMarkTween { get; } = PageTween();

    public TweenPlayer MenuPanelTween { get; } = PageTween();

    public TweenPlayer MenuBGPanelTween { get; } = PageTween();

    /// <summary>Builds the main screen round its pages, which come in the order of <see cref="MenuType"/>.</summary>
    public SceneObject Build(params LobbyPage[] pages)
    {
        skies = [.. pages.Select((_, index) => Kit.Image($"Lobby/Sky{(MenuType)index}").Owner)];
        var sheets = pages.Select(page => Kit.Group(Kit.Group(page.Content).Fill(0, TopBarHeight, 0, TabHeight)).Rect).ToArray();
        var strip = Kit.Group([.. sheets]).Named("Pages").Carrying(MenuPanelTween);
        // The strip takes index 0, so the page of tab i is at i + 1.
        SubPanels = [strip.Rect, .. sheets];
        MenuPanelTween.Opened += TweenComplete;

        // The toggles must exist before TabBar runs below, because it puts them into the bar.
        Toggles = [.. pages.Select(Tab)];
        menuCanvas = Kit.Canvas("Canvas CurrentMenu", 0, Kit.Group([.. skies]).Named("Skies").Carrying(MenuBGPanelTween), strip);
        BottomMenuCanvase = Kit.Canvas("Canvas BottomMenu", 10, TabBar());
        return Kit.Group(menuCanvas, BottomMenuCanvase, Kit.Canvas("Canvas TopMenu", 20, TopBar())).Named(nameof(LobbyUIManager))
            .Carrying(Evs).Carrying(this);
    }

    /// <summary>
    /// Makes a new player per call, since each one is carried by a different object.
    /// </summary>
    private static TweenPlayer PageTween() => new() { Duration = TurnSeconds, Ease = Ease.OutCubic, AfterOpening = AfterOpening.Rearm };

    /// <summary>
    /// Turns a distance from the bar's left edge, in shares, into an offset from its middle. If a
    /// share is 120 on a screen 720 wide, 3 shares give 3 * 120 - 360 = 0.
    /// </summary>
    private static Vector3 TabPlace(float sharesFromLeft) => new(sharesFromLeft * TabWidth - Screen.Width / 2f, TabHeight / 2, 0);

    private ToggleData Tab(LobbyPage page, int index)
    {
        // The slide starts at the same height of -2 at which the icon is placed, so the icon does
        // not jump when the tween begins.
        var iconTween = new TweenPlayer
        {
            Scale = (Vector3.One, new Vector3(1.3f)),
            Slide = (new Vector2(0, -2), new Vector2(0, 32)),
            Ease = Ease.OutBack,
            Duration = TurnSeconds,
        };
        var icon = Kit.Icon($"Tab{(MenuType)index}", 80).AtY(-2).Carrying(iconTween);
        if (page.Noti != null)
            icon.With(page.Noti.Size(34).Top(-8).Right(-12));

        var toggle = Kit.Group(icon, Kit.Label(page.Title, 30).FillWidth(16).Bottom(10).Out(out var title))
            .Named($"Tab {(MenuType)index}").Size(TabWidth, TabHeight).Add(new Toggle(MainMenuGroup));
        // The handler is also told when a tab goes off; reacting only to on keeps one turn from
        // being handled twice.
        toggle.Changed += on =>
        {
            if (on)
                OnClickMainMenu();
        };
        // A selected tab is centred on its two shares, at index + 1. When the selected tab lies to
        // the left, its extra share pushes this one to index + 1.5; when it lies to the right,
        // this one stays at index + 0.5. Tab 2 thus rests at 3, 3.5 or 2.5 shares.
        return new ToggleData
        {
            Toggle = toggle,
            Title = title,
            Index = index,
            ToggleOnPosition = TabPlace(index + 1),
            Position1 = TabPlace(index + 1.5f),
            Position2 = TabPlace(index + 0.5f),
            BGPosition = new Vector3(index * Screen.Width, 0, 0),
            MenuIconTween = iconTween,
        };
    }

    private SceneObject TabBar()
    {
        // One share more than there are tabs, to match TabWidth and leave room for the double
        // share.
        var shares = (int)MenuType.End + 1;
        var bar = Kit.Group().Named("Tab Bar").Height(TabHeight).Bottom().Blocking();
        for (var i = 0; i < shares; i++)
            Kit.Image("Ui/TabOff").InStrip(i, shares, -2).FillHeight(0, -6).Into(bar);

        var mark = Kit.Image("Ui/TabOn").Size(TabWidth * 2 + 6, TabHeight + 20).AtY(4).Carrying(MenuSelectMarkTween);
        return bar.With(mark).With([.. Toggles.Select(tab => tab.Toggle)]);
    }

    /// <summary>
    /// Also sets TopMenuBG, which stays null until Build calls this.
    /// </summary>
    private UiRect TopBar() =>
        TopMenuBG = Kit.Group(
            Kit.Bar().Top(-4),
            Kit.Row(14,
                Purse(MyInfoUI.GoldIcon, MyInfoUI.Gold, 236, shopPlace: 3),
                Purse(MyInfoUI.CrystalIcon, MyInfoUI.Crystal, 188, shopPlace: 2),
                Purse(MyInfoUI.TicketIcon, MyInfoUI.Ticket, 164, shopPlace: 1),
                Kit.IconButton("Menu", ButtonStyle.Neutral, LobbyScene.Opens<MenuPopup>()).Size(68)).At(2, 2))
            .Named("Top Bar").Height(TopBarHeight).Top().Rect;

    /// <summary>
    /// The amount keeps 54 units free on the left for the icon and 52 on the right for the plus,
    /// which takes 46 and a margin of 1.
    /// </summary>
    private Button Purse(UiImage icon, Label amount, float length, int shopPlace) =>
        Kit.Pill(
            amount.Fill(54, 0, 52, 2).Aligned(TextAlign.Right),
            icon.Left(-6),
            Kit.Image("Ui/RoundConfirm").Size(46).Right(1).With(Kit.Icon("Plus", 28).AtY(1)))
            .Named($"Purse {icon.Owner.Name}").Width(length).OnClick(() => OnClickShopButton(shopPlace));
}
