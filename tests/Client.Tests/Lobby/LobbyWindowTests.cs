/*
 * Walks a running game through the lobby's pages and windows by tapping buttons and pressing the
 * back key, and checks what is on the screen at each stop. VisitEveryWindow holds the route and
 * calls Visit for each step, which opens one window, runs the whileEachIsShown hook, walks any
 * windows nested inside it and goes back. The tests that inspect pictures or texts set that hook
 * first, call it themselves for the pages, and then return to the lobby page, where the route has
 * to begin. The last tests leave the route aside and check the order in which the back key, or a
 * button connected to it, closes things.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;

namespace Timberkeep.Client.Tests;

/// <summary>The ways into the lobby's windows, and the back key's way out.</summary>
public sealed class LobbyWindowTests : IDisposable
{
    // These show what has just happened, and open by themselves.
    private static readonly string[] ResultWindows = ["TowerBoxBuyResultPopup", "ShopGoodsResultPopup", "SeasonResultPopup"];

    /// <summary>
    /// MenuType.End is left out, so OpenPage is called only with the other values of the enum.
    /// </summary>
    private static readonly MenuType[] Pages = [.. Enum.GetValues<MenuType>().Except([MenuType.End])];

    private readonly OnlineGame game = new();
    /// <summary>
    /// Filled by Visit. xUnit builds a new instance for each test case, so the set starts empty and
    /// holds the windows of one walk.
    /// </summary>
    private readonly HashSet<PopupWindow> visited = [];
    /// <summary>
    /// Visit calls this with the name of the window's type once the window has settled. It stays
    /// null where a test only needs the walk itself, and a test has to set it before the first page
    /// or window it wants to see.
    /// </summary>
    private Action<string>? whileEachIsShown;

    /// <summary>
    /// Searched afresh on each enumeration, so a filter on IsOpen sees the state of that moment. It
    /// needs a lobby that is already loaded.
    /// </summary>
    private static IEnumerable<PopupWindow> Windows => LobbyPopupManager.Required.Owner.GetAllBelow<PopupWindow>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_window_has_a_visible_button_and_the_back_key_retraces_the_way()
    {
        // With 99 free entries used, the cooperation button brings up the fee notice instead of
        // starting a search, and the route counts on that notice.
        var lobby = game.EnterLobby(account => account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99);
        VisitEveryWindow();

        Assert.True(TestGame.IsVisible(lobby.BattleButton));
        // A window class added below the lobby's popup manager fails here until the route visits
        // it or ResultWindows names it.
        Assert.Empty(Windows.Except(visited).Select(window => window.GetType().Name).Except(ResultWindows));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// A picture that the lobby has not parsed ahead is parsed in the frame that first shows it, on the game's thread, where the
    /// parser's cold code held a frame for most of a second.
    /// </summary>
    [Fact]
    public void Every_picture_of_every_page_and_window_lies_in_a_folder_that_the_lobby_preloads()
    {
        game.EnterLobby(account => account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99);
        var (strays, shown) = (new SortedSet<string>(StringComparer.Ordinal), 0);
        // The closure adds to both locals on each call. Each stray is stored with the page or
        // window it was seen in, so the failure message tells where to look.
        whileEachIsShown = name =>
        {
            var pictures = TestGame.VisibleImages.Select(image => image.Sprite!.Name).ToList();
            shown += pictures.Count;
            strays.UnionWith(pictures.Where(picture => !LobbyUIManager.PreloadsArt(picture)).Select(picture => $"{name}: {picture}"));
        };
        foreach (var page in Pages)
        {
            game.OpenPage(page);
            whileEachIsShown($"page-{page}");
        }

        game.OpenPage(MenuType.Lobby);
        VisitEveryWindow();

        // Guards against an empty success: if the walk saw hardly any pictures, there would be no
        // strays either.
        Assert.True(shown > 1000, $"only {shown} pictures were seen");
        Assert.Empty(strays);
    }

    [Fact]
    public void A_language_chosen_in_the_settings_is_spoken_on_every_page_and_in_every_window()
    {
        game.EnterLobby(account => account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99);
        game.Tap("Button Menu");
        game.TapText(Text.Settings);
        game.Tap("Button Language");
        game.TapText(Text.LanguageKorean);
        // The choice of a language leads back through the title. Waiting for the title first
        // matters, because the lobby is still the active scene right after the tap and a wait for
        // the lobby alone could end at once.
        game.RunUntilScene(SceneName.Title);
        game.RunUntilScene(SceneName.Lobby);
        game.RunFor(1);

        // Texts of the old language that the new one words otherwise.
        var english = TableManager.StringTable.Rows.Where(row => row.ENG != row.KOR).Select(row => row.ENG).ToHashSet();
        var (strays, shown) = (new HashSet<string>(), 0);
        whileEachIsShown = _ =>
        {
            shown++;
            // Only whole labels that equal an English row count as strays, so a label put together
            // from several texts is not caught here.
            strays.UnionWith(game.VisibleLabels.Select(label => label.Text).Where(english.Contains));
        };
        foreach (var page in Pages)
        {
            game.OpenPage(page);
            whileEachIsShown(page.ToString());
        }

        game.OpenPage(MenuType.Lobby);
        VisitEveryWindow();

        // One call for each page and one for each distinct window. A hook that was skipped, or a
        // window visited twice, would upset the sum, since visited counts a window once.
        Assert.Equal(Pages.Length + visited.Count, shown);
        Assert.Empty(strays);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.ChineseSimplified)]
    public void Every_page_and_window_is_legible_in_each_language(Language language)
    {
        // Comes before the lobby is entered and before Text.Get is read below, so that the table
        // of spoken texts is built in the language under test.
        game.Speak(language);
        game.EnterLobby(account => account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99);

        // Texts that only the other languages use: one of them on the screen was not looked up in the table.
        var rows = TableManager.StringTable.Rows;
        var spoken = rows.Select(row => Text.Get(row.ID)).ToHashSet();
        // A text that two languages share is not foreign: if a row reads "OK" in both English and
        // Korean, "OK" is among the spoken texts of either and is dropped here.
        var foreign = rows.SelectMany(row => new[] { row.KOR, row.ENG, row.JPN, row.CHN }).Where(text => !spoken.Contains(text)).ToHashSet();
        var strays = new HashSet<string>();
        whileEachIsShown = name =>
        {
            game.Inspect($"every-{name}-{language.Tag()}");
            strays.UnionWith(game.VisibleLabels.Select(label => label.Text).Where(foreign.Contains).Select(text => $"{name}: {text}"));
        };
        foreach (var page in Pages)
        {
            game.OpenPage(page);
            whileEachIsShown($"page-{page}");
        }

        game.OpenPage(MenuType.Lobby);
        VisitEveryWindow();
        Assert.Empty(strays);
    }

    /// <summary>
    /// Starts and ends on the lobby page, since the first buttons are found there and callers may
    /// go on from it. A window that opens from within another is visited in the outer call's
    /// whileOpen, while its button can be reached.
    /// </summary>
    private void VisitEveryWindow()
    {
        var (shop, towers) = (LobbyManager.Required.ShopManager, LobbyManager.Required.TowerManager);

        Visit<MenuPopup>("Button Menu", () =>
        {
            Visit<SettingPopup>("Menu Settings");
            Visit<DailyCheckPopup>("Menu Calendar");
            Visit<NewsPopup>("Menu News");
        });
        // The monster's button is looked up inside the lambda, so after the guide has opened and
        // not while the route is being set out.
        Visit<GuidePopup>("Button Guide", () => Visit<MonsterInfoPopup>(LobbyPopupManager.Window<GuidePopup>().NormalMonsterUIs[0]));
        Visit<ProfilePopup>("Button Profile");
        Visit<SeasonPassPopup>("Button Pass");
        Visit<AchievementPopup>("Button Missions");
        Visit<MailPopup>("Button Mail");
        Visit<LimitedGoodsPopup>(shop.ParentBoard.Children[0]);
        Visit<CoopCostNotiPopup>("Button Coop");

        game.OpenPage(MenuType.Shop);
        Visit<EventGoodsShopPopup>(shop.EventUI[0]!);
        Visit<BuyDayTowerPopup>(shop.SpecialTowerShopItemUIs[^1]);
        Visit<TowerShopPopup>(shop.TowerShopItemUIs[0].ItemIcon);
        Visit<MonsterShopPopup>(shop.MonsterItemUIs[0].ItemIcon);
        Visit<EmoticonShopPopup>(shop.EmoticonItemUIs[0].ItemIcon);
        Visit<GoldShopPopup>(shop.GoldShopItemUIs[0].ItemIcon);

        game.OpenPage(MenuType.Tower);
        Visit<TowerInfoPopup>(towers.DeckUIDatas[0], () =>
        {
            Visit<TowerUpgradePopup>(LobbyPopupManager.Window<TowerInfoPopup>().UpgradeButton);
            Visit<TowerPotentialRemakePopup>(LobbyPopupManager.Window<TowerInfoPopup>().RemakeButton);
        });

        game.OpenPage(MenuType.Event);
        // The button that opens this window is held by the window itself, so it is read from there
        // before the window is open.
        Visit<SpecialModePopup>(LobbyPopupManager.Window<SpecialModePopup>().OpenButtons[2]);

        game.OpenPage(MenuType.Social);
        Visit<FriendShipMatchPopup>("Social ModeFriendly");
        Visit<RankPopup>("Social Ranking");
        Visit<CoopRankPopup>("Social ModeCoop");
        Visit<BattleLogPopup>("Social Records");

        game.OpenPage(MenuType.Lobby);
    }

    [Fact]
    public void The_back_key_closes_the_pass_notice_then_a_message_then_the_window_and_then_asks_to_quit()
    {
        game.EnterLobby();
        var pass = LobbyPopupManager.Window<SeasonPassPopup>();
        game.Tap("Button Pass");
        game.Tap("Button Premium");
        PopupMananger.Instance.OpenOneButtonPopup("Hello");
        // Each pair is the state after one press. The first press changes neither value, as it
        // closes only the pass notice. The second takes the message, the third the window, the
        // fourth asks to quit, the fifth dismisses that question and the sixth asks again, which
        // leaves it open for the Yes below.
        var quit = Text.Get(Text.QuitQuestion);
        (string? Message, bool PassOpen)[] afterEachPress =
            [("Hello", true), (null, true), (null, false), (quit, false), (null, false), (quit, false)];

        foreach (var expected in afterEachPress)
        {
            game.PressKey(Key.Back);
            Assert.Equal(expected, (game.PopupText, pass.IsOpen));
        }

        game.TapText(Text.Yes);
        Assert.True(game.Loop.QuitRequested);
    }

    [Fact]
    public void The_back_key_cancels_matchmaking_before_it_closes_a_message()
    {
        game.EnterOfflineLobby();
        game.Tap("Button Battle");
        PopupMananger.Instance.OpenOneButtonPopup("Hello");

        game.PressKey(Key.Back);

        // One press ends the search and leaves the message standing; a second press would be
        // needed for the message.
        Assert.Equal((false, "Hello"), (BattlePopup.Required.IsOpen, game.PopupText));
    }

    [Fact]
    public void A_connected_button_closes_the_current_window_and_never_asks_to_quit()
    {
        game.EnterOfflineLobby();
        var cancel = Kit.Button(Text.Cancel, ButtonStyle.Danger, null).Carrying(new EscButtonConnect());
        LobbyPopupManager.Required.RootPanel.With(cancel);
        game.Tap("Button Menu");

        // The first tap closes the menu. The second finds no window open, the state in which the
        // back key would ask to quit, and must do nothing.
        game.Tap(cancel);
        game.Tap(cancel);

        Assert.Equal((null, null), (PopupMananger.Instance.EtcPopup, game.PopupText));
    }

    private void Visit<T>(string button, Action? whileOpen = null)
        where T : PopupWindow => Visit<T>(game.Find(button), whileOpen);

    /// <summary>
    /// Opens a window, runs the hook and the nested visits, then presses the back key once. The
    /// press has to leave exactly the windows that were open before the tap, so a nested visit
    /// returns to its outer window and an outer one to the bare page.
    /// </summary>
    private void Visit<T>(IUiElement button, Action? whileOpen = null)
        where T : PopupWindow
    {
        var window = LobbyPopupManager.Window<T>();
        // Copied into a list before the tap, because Windows filtered by IsOpen would otherwise be
        // evaluated only at the comparison and match itself.
        List<PopupWindow> openBefore = [.. Windows.Where(other => other.IsOpen)];
        game.Tap(button);
        game.RunUntil(() => window.IsOpen, 5, $"{typeof(T).Name} is open");
        game.RunFor(0.5f);
        visited.Add(window);
        // Called before whileOpen, so the outer window is inspected before a nested one covers it.
        whileEachIsShown?.Invoke(typeof(T).Name);
        whileOpen?.Invoke();

        game.PressKey(Key.Back);
        game.RunFor(0.5f);
        Assert.Equal(openBefore, Windows.Where(other => other.IsOpen));
        // A back key that found nothing to close would have brought up the question to quit.
        Assert.Null(game.PopupText);
    }
}
