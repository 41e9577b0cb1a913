/*
 * Walks a simulated online game through the lobby's pages and windows and inspects each at four
 * window sizes. Screens pairs a name with the steps that open it from the lobby's first page, and
 * the main test opens, inspects and leaves them one by one, switching language between groups.
 * Leave has to bring the game back to the first page each time, since all the screens of one size
 * share one game. The second test covers the page where a new player chooses a name, which comes
 * before the lobby.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using WireResult = Lobby.BattleRecord.Types.BattleResult;

namespace Timberkeep.Client.Tests;

/// <summary>
/// Every page of the lobby and every window a player can open there, at the sizes a window is likely to have. The languages take
/// turns across the sizes, so that each screen is seen in every language at one size or another.
/// </summary>
public sealed class LobbyAtEverySizeTests : IDisposable
{
    // Chinese as the language chooser sets it, which reads the Chinese section of the services' texts.
    private static readonly Language[] Languages = [Language.English, Language.Korean, Language.Japanese, Language.ChineseSimplified];

    // As long a name as the field takes, in each language's script.
    private static readonly string[] LongNames =
        [new('W', 24), string.Concat(Enumerable.Repeat("숲지기", 8)), string.Concat(Enumerable.Repeat("ヴァルキュ", 5))[..24], string.Concat(Enumerable.Repeat("守林人", 8))];

    /// <summary>
    /// Each entry starts from the lobby's first page with no window open and ends with its screen
    /// showing. The steps take the game as a parameter because the list is static while each test
    /// has its own game, and they look up windows and cards only when they run.
    /// </summary>
    private static readonly (string Name, Action<OnlineGame> Open)[] Screens =
    [
        ("page-shop", game => game.OpenPage(MenuType.Shop)),
        ("page-tower", game => game.OpenPage(MenuType.Tower)),
        ("page-lobby", game => game.OpenPage(MenuType.Lobby)),
        ("page-event", game => game.OpenPage(MenuType.Event)),
        ("page-social", game => game.OpenPage(MenuType.Social)),
        ("collection-monsters", game => OnTowerPage(game, () => game.TapText(Text.Monsters))),
        ("collection-emoticons", game => OnTowerPage(game, () => game.TapText(Text.Emoticons))),
        ("menu", game => game.Tap("Button Menu")),
        ("settings", game => FromMenu(game, "Menu Settings")),
        ("languages", game =>
        {
            FromMenu(game, "Menu Settings");
            game.Tap("Button Language");
        }),
        ("calendar", game => FromMenu(game, "Menu Calendar")),
        ("news", game => FromMenu(game, "Menu News")),
        ("guide", game => game.Tap("Button Guide")),
        ("guide-play", game => OnTab<GuidePopup>(game, "Button Guide", 1)),
        ("guide-tiers", game => OnTab<GuidePopup>(game, "Button Guide", 2)),
        ("monster-info", game =>
        {
            game.Tap("Button Guide");
            // The monster's window opens from the guide, so the guide must already be open when
            // its first monster is looked up.
            game.Tap(LobbyPopupManager.Window<GuidePopup>().NormalMonsterUIs[0]);
        }),
        ("profile", game => game.Tap("Button Profile")),
        ("pass", game => game.Tap("Button Pass")),
        ("pass-notice", game =>
        {
            game.Tap("Button Pass");
            game.Tap("Button Premium");
        }),
        ("missions", game => game.Tap("Button Missions")),
        ("missions-weekly", game => OnTab<AchievementPopup>(game, "Button Missions", 1)),
        ("missions-achievements", game => OnTab<AchievementPopup>(game, "Button Missions", 2)),
        ("mail", game => game.Tap("Button Mail")),
        ("coop-cost", game => game.Tap("Button Coop")),
        ("matching", game => game.Tap("Button Battle")),
        ("quit", game => game.PressKey(Key.Back)),
        ("shop-limited", game => game.Tap(LobbyManager.Required.ShopManager.ParentBoard.Children[0])),
        ("shop-event", game => OnShopPage(game, shop => shop.EventUI[0]!)),
        ("shop-day-tower", game => OnShopPage(game, shop => shop.SpecialTowerShopItemUIs[^1])),
        ("shop-tower", game => OnShopPage(game, shop => shop.TowerShopItemUIs[0].ItemIcon)),
        ("shop-monster", game => OnShopPage(game, shop => shop.MonsterItemUIs[0].ItemIcon)),
        ("shop-emoticon", game =>
        {
            // An emoticon that is owned opens nothing, so this one is never the one bought below.
            OnShopPage(game, shop => shop.EmoticonItemUIs[0].ItemIcon);
            // If the tap opened nothing, the shop page alone would be inspected under this name,
            // so the window is checked here.
            Assert.True(LobbyPopupManager.Window<EmoticonShopPopup>().IsOpen);
        }),
        ("shop-gold", game => OnShopPage(game, shop => shop.GoldShopItemUIs[0].ItemIcon)),
        ("shop-emoticon-bought", game =>
        {
            // Takes the last emoticon, since the purchase lasts for the rest of this game and the
            // screen above needs the first one unowned.
            OnShopPage(game, shop => shop.EmoticonItemUIs[^1].ItemIcon);
            game.Tap("Button Buy");
            // The result window does not open at once, so the game runs until it does.
            game.RunUntil(() => LobbyPopupManager.Window<ShopGoodsResultPopup>().IsOpen);
        }),
        ("shop-box-opened", game =>
        {
            OnShopPage(game, shop => shop.TowerShopItemUIs[0].ItemIcon);
            game.Tap("Button Buy");
            // The box opens in stages: the first wait lets the button that opens everything
            // appear, and the second ends when the window can be closed, so the finished result is
            // what gets inspected.
            var box = LobbyManager.Required.ShopManager.TowerBoxBuyResultPopup;
            game.RunUntil(() => box.ResultButtonBG.Active);
            game.Tap(box.AllOpenButton);
            game.RunUntil(() => box.CloseButton.Active);
        }),
        ("tower-info", game => OnTowerPage(game, () => OpenTowerInfo(game))),
        ("tower-info-missing", game => OnTowerPage(game, () =>
        {
            game.TapText(Text.Towers);
            // Picks the first card whose tower the player has no data for, to see the window as it
            // looks for a missing tower.
            game.Tap(LobbyManager.Required.TowerManager.CollectionCards.First(card => TableManager.UserData.GetTowerData(card.TableID) == null));
        })),
        ("monster-info-deck", game => OnTowerPage(game, () =>
        {
            // The choice of collection comes first, because the monster deck is tapped on the
            // monsters' side of the tower page.
            game.TapText(Text.Monsters);
            game.Tap(LobbyManager.Required.SpecailMonsterDeckEditManager.SelectedDeck[0]);
        })),
        ("tower-advance", game => FromTowerInfo(game, info => info.UpgradeButton)),
        ("tower-reroll", game => FromTowerInfo(game, info => info.RemakeButton)),
        ("random-board", game => game.OpenBoard(SpecialModePopup.RandomBoard)),
        ("coop-board", game => game.OpenBoard(SpecialModePopup.CoopBoard)),
        ("challenge-board", game => game.OpenBoard(SpecialModePopup.ChallengeBoard)),
        ("friendly", game => FromSocialPage(game, "Social ModeFriendly")),
        ("friendly-help", game =>
        {
            FromSocialPage(game, "Social ModeFriendly");
            game.Tap("Button Help");
        }),
        ("friendly-roles", game =>
        {
            FromSocialPage(game, "Social ModeFriendly");
            game.TapText(Text.Duel);
        }),
        ("friendly-tiers", game =>
        {
            // The window with the tiers lies two steps deeper than the friendly page: first duel,
            // then creating a room.
            FromSocialPage(game, "Social ModeFriendly");
            game.TapText(Text.Duel);
            game.TapText(Text.CreateRoom);
        }),
        ("ranking", game => FromSocialPage(game, "Social Ranking")),
        ("coop-ranking", game => FromSocialPage(game, "Social ModeCoop")),
        ("records", game => FromSocialPage(game, "Social Records")),
        ("records-coop", game =>
        {
            FromSocialPage(game, "Social Records");
            game.RunFor(0.5f);
            game.Tap(LobbyPopupManager.Window<BattleLogPopup>().ButtonCoopLog);
        }),
    ];

    private readonly OnlineGame game = new();

    /// <summary>
    /// The first number is the turn that shifts the languages. There are as many turns as
    /// languages, 0 to 3, so each screen meets each language once over the four sizes; a fifth
    /// language would need a fifth turn.
    /// </summary>
    public static TheoryData<int, int, int, string> Sizes => new()
    {
        { 0, Screen.SmallestWindowWidth, Screen.SmallestWindowHeight, "tiny" },
        { 1, 480, 800, "small" },
        { 2, 1440, 2560, "large" },
        { 3, 1920, 1080, "wide" },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_page_and_window_of_the_lobby_is_whole_and_legible(int turn, int width, int height, string size)
    {
        // The size is set before anything loads, so the screens are built at it from the start.
        game.PixelSize = new Vector2(width, height);
        // The account enters with 99 free co-op entries already used today, the state in which the
        // coop-cost screen taps Button Coop.
        game.EnterLobby(account => account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99);
        // Runs once the lobby is entered, because the made-up records carry the player's own user
        // ID.
        KeepRecords();
        var (seen, strays) = (new List<string>(), new List<string>());

        // Grouping the screens by language keeps the lobby from being reloaded for each one: four
        // switches serve the whole list.
        for (var spoken = 0; spoken < Languages.Length; spoken++)
        {
            var language = Languages[spoken];
            SwitchTo(language);
            // Must follow the switch, since it asks the table for the texts of the language now
            // spoken.
            var foreign = ForeignTexts();
            // With turn 1 the first screen, page-shop, has (1 + 0) % 4 = 1 and is seen in Korean;
            // with turn 0 it is seen in English.
            foreach (var (name, open) in Screens.Where((_, index) => (turn + index) % Languages.Length == spoken))
            {
                open(game);
                game.Inspect($"size-{size}-{name}-{language.Tag()}");
                // A message on the screen means that a step was refused or failed. Only the quit
                // screen is meant to show one.
                Assert.True(game.PopupText == null || name == "quit", $"{name} said \"{game.PopupText}\".");
                // A label is a stray when its whole text is one that only other languages have.
                // Strays are gathered and checked at the end, so one run names them all.
                strays.AddRange(game.VisibleLabels.Select(label => label.Text).Where(foreign.Contains).Select(text => $"{name}: {text}"));
                seen.Add(name);
                // The next entry's steps count on the first page with nothing open.
                Leave();
            }
        }

        // Both sides are sorted because the screens were visited by language, not in list order.
        // Equality shows that each was opened exactly once.
        Assert.Equal(Screens.Select(screen => screen.Name).Order(), seen.Order());
        Assert.Empty(strays);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Choosing_a_name_is_whole_and_legible(int turn, int width, int height, string size)
    {
        game.PixelSize = new Vector2(width, height);
        // The turn picks the language here directly, and the same index finds a name in that
        // language's script.
        var language = Languages[turn];
        // The language is chosen before the first scene loads, so the title and name pages already
        // come up in it.
        game.Speak(language);
        game.Load(SceneName.Logo);
        game.RunUntilScene(SceneName.Title);
        game.TapText(Text.PlayAsGuest);
        game.RunUntilScene(SceneName.CreateName);
        // The name is 24 characters long in each script, so the page is inspected with its field
        // full.
        game.Type(LongNames[turn]);
        game.Inspect($"size-{size}-create-name-{language.Tag()}");
        Assert.True(game.Shows(Text.Start));
    }

    /// <summary>Texts that only the other languages use: one of them on the screen was not looked up in the table.</summary>
    private static HashSet<string> ForeignTexts()
    {
        var rows = TableManager.StringTable.Rows;
        // A text that the spoken language shares with another one lands in this set and is then
        // not counted as foreign.
        var spoken = rows.Select(row => Text.Get(row.ID)).ToHashSet();
        return [.. rows.SelectMany(row => new[] { row.KOR, row.ENG, row.JPN, row.CHN }).Where(text => !spoken.Contains(text))];
    }

    /// <summary>Speaks another language from the lobby's first page on, as the game does after the settings change it.</summary>
    private void SwitchTo(Language language)
    {
        game.Speak(language);
        // The lobby is loaded again so that its texts are looked up in the new language, and a
        // second of game time passes before anything is opened.
        game.LoadLobby();
        game.RunFor(1);
    }

    /// <summary>Closes every window and the quit prompt, and goes back to the lobby's first page.</summary>
    private void Leave()
    {
        // The condition does the work itself: each round presses Back, which closes what is open,
        // until the quit prompt shows that nothing is left. Answering No then ends the loop, once
        // the prompt is gone. After the quit screen the prompt is already up, and the first round
        // answers it.
        game.RunUntil(() =>
        {
            if (game.PopupText == Text.Get(Text.QuitQuestion))
            {
                game.TapText(Text.No);
                game.RunFor(0.3f);
                return game.PopupText == null;
            }

            game.PressKey(Key.Back);
            game.RunFor(0.3f);
            return false;
        });
        // Closing windows leaves the page as it was, so a screen opened from the shop, tower or
        // social page still has to go back.
        if (LobbyUIManager.Required.CurrentMenu != MenuType.Lobby)
            game.OpenPage(MenuType.Lobby);
    }

    /// <summary>Lets the services answer with a won, a lost and a drawn duel and a co-op match, so that the records have rows.</summary>
    private void KeepRecords()
    {
        // The rival gets the next user ID, so that the two sides of a record are never the same
        // user.
        var (player, rival) = (Side(PacketManager.UserID, "Keeper", 640), Side(PacketManager.UserID + 1, "Stormcrow", 2510));
        // The player's side decides how a row reads: WinUser1 is a win where the player is User1
        // and a loss where the rival is. The score changes, 30 and -12, are the player's.
        game.Calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply => reply.Records.AddRange(
        [
            new() { User1 = player, User2 = rival, Result = WireResult.WinUser1, ChangeScore = 30 },
            new() { User1 = rival, User2 = player, Result = WireResult.WinUser1, ChangeScore = -12 },
            new() { User1 = player, User2 = rival, Result = WireResult.Draw },
        ]));
        game.Calls.Rewrite<GetUserCooperationBattleRecordResponse>("GetUserCooperationBattleRecord",
            reply => reply.Data.AddRange([new() { Score = 880, User1 = rival, User2 = player }]));

        static BattleRecordUserData Side(uint id, string name, int score) => new()
        {
            UserID = id,
            DisplayName = name,
            Score = score,
            Towers = { new[] { 10001, 10002, 10003, 10004, 10005 }.Select(tower => new Common.TowerDataSimple { TableID = tower, Tier = 3 }) },
        };
    }

    /// <summary>
    /// The button must open the window of type T, because the toggle is looked up there. Tabs count
    /// from 0, the one a window starts on, so callers pass 1 or 2.
    /// </summary>
    private static void OnTab<T>(OnlineGame game, string button, int tab)
        where T : TogglePopupWindow
    {
        game.Tap(button);
        // Half a second of game time passes before the toggle is tapped, so that the window has
        // time to open.
        game.RunFor(0.5f);
        game.Tap(LobbyPopupManager.Window<T>().ToggleDatas[tab].Toggle);
    }

    private static void FromMenu(OnlineGame game, string item)
    {
        game.Tap("Button Menu");
        game.Tap(item);
    }

    /// <summary>
    /// The goods are given as a function, because the shop's items are looked up only after its
    /// page is open.
    /// </summary>
    private static void OnShopPage(OnlineGame game, Func<ShopManager, IUiElement> goods)
    {
        game.OpenPage(MenuType.Shop);
        game.Tap(goods(LobbyManager.Required.ShopManager));
    }

    private static void OnTowerPage(OnlineGame game, Action step)
    {
        game.OpenPage(MenuType.Tower);
        step();
    }

    /// <summary>
    /// The button is picked from the window only after the window has opened for the first tower of
    /// the deck.
    /// </summary>
    private static void FromTowerInfo(OnlineGame game, Func<TowerInfoPopup, IUiElement> button)
    {
        OnTowerPage(game, () => OpenTowerInfo(game));
        game.Tap(button(LobbyPopupManager.Window<TowerInfoPopup>()));
    }

    private static void OpenTowerInfo(OnlineGame game)
    {
        // Switches to the towers first, because an earlier screen may have left the page on
        // monsters or emoticons.
        game.TapText(Text.Towers);
        game.Tap(LobbyManager.Required.TowerManager.DeckUIDatas[0]);
        game.RunFor(0.5f);
    }

    private static void FromSocialPage(OnlineGame game, string button)
    {
        game.OpenPage(MenuType.Social);
        game.Tap(button);
    }
}
