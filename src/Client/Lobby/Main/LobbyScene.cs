/*
 * Registers the builder of the lobby scene, which creates the managers, pages and windows and
 * hands each the pieces it needs from the others. The managers come first because the deck and
 * shop pages are made from them, and the windows come before the main page, which shows
 * notification dots that two of them own. Buttons made along the way look up their window only
 * when clicked, so they may be built before it.
 */
using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

/// <summary>Puts the lobby together: its pages, its windows and the managers behind them.</summary>
public static class LobbyScene
{
    public static void Register() => Scenes.Register(SceneName.Lobby, Build);

    /// <summary>What a button does that opens one of the lobby's windows.</summary>
    public static Action Opens<T>()
        where T : PopupWindow => () => LobbyPopupManager.Window<T>().OpenWindow();

    public static void OpenGuide(int tab) => LobbyPopupManager.Window<GuidePopup>().OpenWindow(tab);

    /// <summary>
    /// Each call makes a new set, so Build calls it once; a window that is opened by its type has
    /// to be listed here.
    /// </summary>
    private static PopupWindow[] Windows() =>
    [
        new MenuPopup(),
        new SettingPopup(),
        new GuidePopup(),

        // Shop and pass
        new TowerShopPopup(),
        new GoldShopPopup(),
        new MonsterShopPopup(),
        new EmoticonShopPopup(),
        new BuyDayTowerPopup(),
        new EventGoodsShopPopup(),
        new LimitedGoodsPopup(),
        new TowerBoxBuyResultPopup(),
        new ShopGoodsResultPopup(),
        new SeasonPassPopup(),

        // Collection
        new TowerInfoPopup(),
        new MonsterInfoPopup(),
        new TowerUpgradePopup(),
        new TowerPotentialRemakePopup(),

        // Matches
        new SpecialModePopup(),
        new FriendShipMatchPopup(),
        new CoopCostNotiPopup(),

        // Rewards and other players
        new SeasonResultPopup(),
        new DailyCheckPopup(),
        new MailPopup(),
        new NewsPopup(),
        new AchievementPopup(),
        new ProfilePopup(),
        new RankPopup(),
        new CoopRankPopup(),
        new BattleLogPopup(),
    ];

    private static void Build(Scene scene)
    {
        var (shop, towers) = (new ShopManager(), new TowerManager());
        var (emoticons, monsters) = (new EmoticonManager(), new SummonMonsterDeckManager());
        var deckPage = DeckPage.Build(towers, emoticons, monsters);
        // LobbyManager looks these four up on its own object, so they must be carried by the same
        // owner.
        scene.Add(new LobbyManager()).Owner.Carrying(shop).Carrying(towers).Carrying(emoticons).Carrying(monsters);

        var windows = LobbyPopupManager.Create(Windows()).Owner;
        var screen = new LobbyUIManager { GlowEffectTween = DeckSlots.CreateGlow() };
        var mainPage = screen.BuildMainPage(
            windows.Require<AchievementPopup>().Noti, windows.Require<MailPopup>().NewMailNotis[0], shop.ParentBoard);
        // The order must follow MenuType, because the screen names tabs and skies by a page's
        // position here.
        scene.Add(screen.Build(
            new LobbyPage(Text.Shop, shop.ScrollView, shop.UpgradeNoti),
            new LobbyPage(Text.Deck, deckPage, towers.UpgradeNoti),
            new LobbyPage(Text.Battle, mainPage),
            new LobbyPage(Text.EventPage, windows.Require<SpecialModePopup>().BuildPage()),
            new LobbyPage(Text.SocialPage, SocialPage.Build())));
        scene.Add(windows);
        // Added on each visit, since the guide destroys itself on waking unless the previous scene
        // was the tutorial.
        scene.Add(LobbyTutorialManager.Create());
        scene.Add(new PanelShakeController { ShakeData = new ShakeData(Magnitude: 4, Duration: 1) });
        scene.Add(BattlePopup.Create().Owner);
    }
}
