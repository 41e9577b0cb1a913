/*
 * Exercises the lobby's pages as a player moves between them: by swipes, tabs, the island and the
 * purses, on return from a match, and with or without servers. Tests enter the lobby, act, let the
 * slide finish with RunFor, and then check with AssertRestsOn that one page fills the screen and
 * the input is free again. Lobby.Evs is the state that swipes, requests and windows share: it is
 * disabled while one of them holds the input, so a page that arrives with it still disabled counts
 * as a failure.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.Client.Tests;

public sealed class LobbyScreenTests : IDisposable
{
    // Open sky on the main page.
    private static readonly Vector2 Sky = new(360, 1020);

    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void The_main_page_shows_the_player_and_the_deck(Language language)
    {
        game.Speak(language);
        var lobby = game.EnterLobby(account =>
        {
            account.SetScore(620);
            (account.Wallet.Gold, account.Wallet.Star) = (12450, 6);
            // More entries than the day gives for nothing, so the cooperation button has to show
            // its price in place of the free entries left.
            account.FreeEntriesUsedToday[MatchMode.Cooperation] = 99;
        });

        Assert.All(["Keeper", "620", "12,450", "6 / 10"], text => Assert.True(game.Shows(text), text));
        Assert.Equal("Sprite/rank_silver", lobby.MyInfoUI.GradeIcon.Sprite?.Name);
        Assert.Equal("Sprite/tower_fire_1", DeckDisplayer.Required.TowerIcons[0].Sprite?.Name);
        Assert.All(DeckDisplayer.Required.MonsterParents, parent => Assert.Single(parent.Owner.Children));
        Assert.True(lobby.ProfilRewardNoti.Enabled);
        Assert.Equal((false, true), (lobby.CoopEnterCount.Owner.Active, lobby.CoopEnterCost.Owner.Active));
        game.Inspect($"lobby-main-{language.Tag()}");
        game.OpenPage(MenuType.Social);
        game.Inspect($"lobby-social-{language.Tag()}");
    }

    /// <summary>
    /// The limit lies between 246 and 247 units. Swiping past the first or last page does nothing.
    /// A steep drag still turns the page from Lobby, but on Shop the same kind of drag, 500 down
    /// against 300 across, leaves the page where it is.
    /// </summary>
    [Theory]
    [InlineData(MenuType.Lobby, -246, 0, MenuType.Lobby)]
    [InlineData(MenuType.Lobby, -247, 0, MenuType.Event)]
    [InlineData(MenuType.Lobby, 300, -500, MenuType.Tower)]
    [InlineData(MenuType.Social, -300, 0, MenuType.Social)]
    [InlineData(MenuType.Shop, 300, 0, MenuType.Shop)]
    [InlineData(MenuType.Shop, -300, 0, MenuType.Tower)]
    [InlineData(MenuType.Shop, -300, -500, MenuType.Shop)]
    public void A_long_enough_swipe_selects_the_page_it_pulled_in(MenuType from, float dx, float dy, MenuType expected)
    {
        var lobby = game.EnterLobby();
        game.OpenPage(from);

        game.Drag(Sky, Sky + new Vector2(dx, dy));
        game.RunFor(0.5f);

        AssertRestsOn(lobby, expected);
        // The drag passes over things that open windows when tapped, and must not count as a tap
        // on them.
        Assert.Null(PopupMananger.Instance.EtcPopup);
    }

    [Fact]
    public void Pages_stay_put_for_touches_on_the_bars_and_while_a_request_holds_the_input()
    {
        var lobby = game.EnterLobby();

        // These two drags are long enough to turn a page but run along the bars at the two ends of
        // the screen.
        game.Drag(new Vector2(600, 60), new Vector2(100, 60));
        game.Drag(new Vector2(600, 1240), new Vector2(100, 1240));
        // Stands for a request that holds the input. The swipe must neither move the page nor
        // enable the input again when it ends.
        lobby.Evs.Enabled = false;
        game.Drag(Sky, Sky with { X = 10 });
        Assert.False(lobby.Evs.Enabled);

        // A real request that fails has to give the input back, which AssertRestsOn demands below.
        game.Calls.Fail("GetMailList");
        PacketManager.GetMailList((_, _) => 0, (_, _) => { });
        game.RunFor(0.5f);
        AssertRestsOn(lobby, MenuType.Lobby);
    }

    [Fact]
    public void A_window_that_opens_during_a_swipe_ends_it()
    {
        var lobby = game.EnterLobby();
        game.Press(Sky);
        game.MovePointer(Sky with { X = 20 });
        // The swipe is under way at this point and holds the input, so the window opens in the
        // middle of it.
        Assert.False(lobby.Evs.Enabled);

        LobbyPopupManager.Window<MenuPopup>().OpenWindow();
        game.RunFor(0.5f);
        // The finger lifts after the swipe has been ended by the window; this late release must
        // not select a page.
        game.Release(Sky with { X = 20 });

        AssertRestsOn(lobby, MenuType.Lobby);
    }

    [Fact]
    public void A_tab_tapped_while_the_pages_move_is_ignored_and_works_afterwards()
    {
        var lobby = game.EnterLobby();

        game.Tap(lobby.Toggles[(int)MenuType.Event].Toggle);
        // Lands on the tab bar before the slide to Event is over, so it must have no effect.
        game.Tap(new Vector2(60, 60));
        game.RunFor(0.5f);
        AssertRestsOn(lobby, MenuType.Event);

        game.OpenPage(MenuType.Shop);
    }

    [Fact]
    public void The_island_and_the_purses_lead_to_their_pages()
    {
        var lobby = game.EnterLobby();

        // A tower standing on the island is described where it stands, without the deck page's actions.
        var info = LobbyPopupManager.Window<TowerInfoPopup>();
        // The number in the name of the island's tower is its place in the selected deck, here 2.
        var tower = TableManager.UserData.SelectedTowerDeck.Towers[2];
        game.Tap(game.Find("Island Tower 2").Rect.ScreenBounds.Center);
        Assert.True(info.IsOpen);
        Assert.Equal((tower.TableID, false), (info.TowerDeckUIdata.TableID, TestGame.IsVisible(info.UpgradeButton)));
        game.PressKey(Key.Back);
        AssertRestsOn(lobby, MenuType.Lobby);

        game.Tap(game.Find("Island Ground").Rect.ScreenBounds.Center + new Vector2(0, -100));
        game.RunFor(0.5f);
        AssertRestsOn(lobby, MenuType.Tower);
        // The ground and the monster both lead to the Tower page, but to different lists on it:
        // the towers here, the special monsters below.
        Assert.True(TestGame.IsVisible(LobbyManager.Required.TowerManager.ScrollView));
        game.OpenPage(MenuType.Lobby);

        game.Tap(game.Find("Island Monster 0").Rect.ScreenBounds.Center);
        game.RunFor(0.5f);
        AssertRestsOn(lobby, MenuType.Tower);
        Assert.True(TestGame.IsVisible(LobbyManager.Required.SpecailMonsterDeckEditManager.ScrollView));

        game.Tap("Purse Gold");
        // Longer than for a plain change of page; by then the gold items must be in view on the
        // shop page, not just the page itself.
        game.RunFor(1);
        AssertRestsOn(lobby, MenuType.Shop);
        Assert.True(TestGame.IsVisible(LobbyManager.Required.ShopManager.GoldShopItemUIs[0].ItemIcon));
    }

    /// <summary>
    /// The kind of match alone doesn't decide the page: a Normal match leads back to Lobby from map
    /// 70001 but to Event from 70004.
    /// </summary>
    [Theory]
    [InlineData(MatchKind.Normal, 70001, MenuType.Lobby)]
    [InlineData(MatchKind.RandomAbility, 70002, MenuType.Event)]
    [InlineData(MatchKind.Normal, 70004, MenuType.Event)]
    public void Coming_back_from_a_match_opens_its_page_and_downloads_the_player_again(MatchKind kind, int map, MenuType expected)
    {
        game.EnterLobby();
        Assert.Equal(1, game.Calls.Count("GetUserData"));
        // Changed at the services behind the client's back, so the bar can show 777 only after a
        // second download.
        game.Services.Edit("Keeper", account => account.Wallet.Gold = 777);
        (PacketManager.MatchType, TableManager.UserData.PlayMapID) = (kind, map);

        var lobby = game.LoadLobby(from: SceneName.Duel, seconds: 3);

        AssertRestsOn(lobby, expected);
        Assert.Equal("777", lobby.MyInfoUI.Gold.Text);
    }

    /// <summary>
    /// Type 0 is a blocked mode and type 1 the single play button. The toast comes in all three
    /// cases, but the scene changes just for single play without servers.
    /// </summary>
    [Theory]
    [InlineData(false, 1, SceneName.SinglePlay)]
    [InlineData(false, 0, SceneName.Lobby)]
    [InlineData(true, 1, SceneName.Lobby)]
    public void A_blocked_mode_says_it_is_coming_and_without_servers_the_single_play_button_leads_into_the_stage(
        bool online, int type, string scene)
    {
        if (online)
            game.EnterLobby();
        else
            game.EnterOfflineLobby();
        // An empty scene takes the stage's place, so the change can be seen without building the
        // stage.
        Scenes.Register(SceneName.SinglePlay, _ => { });
        if (!online)
        {
            Assert.True(game.Shows("9,999,999"));
            game.Inspect("lobby-offline");
        }

        if (type == 0)
        {
            LobbyUIManager.Required.OnClickBlock(type);
            game.Step();
        }
        else
        {
            game.TapText(Text.SinglePlay);
        }

        Assert.Equal(Text.Get(Text.ComingSoon), PopupMananger.Instance.Toast);
        game.RunUntil(() => game.Shows(Text.ComingSoon)); // a toast finds its place a frame after it is raised
        // Gives a change of scene the time to happen, and in the other two cases shows that none
        // follows.
        game.RunFor(3);
        Assert.Equal(scene, Scenes.Active.Name);
    }

    /// <summary>
    /// Type 1 gives one decimal and type 2 two, with the unit's sign behind. Type 3 takes the
    /// number as a text's ID and drops the fraction, so Text.Gold + 0.5 reads "Gold". Type 7 gives
    /// an empty string.
    /// </summary>
    [Theory]
    [InlineData(12.345f, 1, 1, "12.3%")]
    [InlineData(1234.5f, 2, 2, "1,234.50s")]
    [InlineData(Text.Gold + 0.5f, 3, 0, "Gold")]
    [InlineData(5, 7, 0, "")]
    public void Values_are_written_with_their_unit(float power, int type, int unit, string expected)
    {
        game.LoadTables();

        Assert.Equal(expected, LobbyUIManager.GetValueString(power, type, unit));
    }

    private static void AssertRestsOn(LobbyUIManager lobby, MenuType page)
    {
        // The menu's value is also the index of its tab, so page and selected tab are compared
        // with the same number.
        Assert.Equal((page, (int)page, true), (lobby.CurrentMenu, lobby.MainMenuGroup.SelectedIndex, lobby.Evs.Enabled));
        // The first entry of SubPanels is left out. Of the rest exactly one may be active, and its
        // bounds must equal the screen's, which fails while a slide is unfinished.
        Assert.Equal(Screen.Bounds, Assert.Single(lobby.SubPanels.Skip(1), panel => panel.Owner.Active).ScreenBounds);
    }
}
