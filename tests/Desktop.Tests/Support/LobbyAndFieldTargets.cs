using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;
using Timberkeep.Net;
using Timberkeep.Rules;

using static Timberkeep.Desktop.Tests.Learning;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where a new player presses to advance the first tower of the deck, and in a duel to build a tower, send monsters and
/// sell the tower again, in screen coordinates. They are read from a headless copy of the game that does the same, which
/// also tells what the advance costs.
/// </summary>
public sealed record LobbyAndFieldTargets(
    Vector2 CalendarOk,
    Vector2 TowerTab,
    Vector2 FirstTower,
    Vector2 Advance,
    Vector2 ConfirmAdvance,
    Vector2 AdvanceOk,
    Vector2 LobbyTab,
    Vector2 Battle,
    Vector2 DeckCard,
    IReadOnlyDictionary<int, Vector2> TowerSites,
    IReadOnlyDictionary<int, Vector2> SaleButtons,
    Vector2 Summon)
{
    /// <summary>The gold that the first advance of a new player's first tower costs.</summary>
    public int AdvanceCost { get; private init; }

    private static TowerUpgradePopup AdvanceWindow => LobbyPopupManager.Window<TowerUpgradePopup>();

    public static LobbyAndFieldTargets Find()
    {
        using var game = new OnlineGame();
        var calendarOk = EnterLobbyPastCalendar(game);
        game.RunFor(ArrivalSeconds);
        var tabs = LobbyUIManager.Required.Toggles;

        var towerTab = Centre(tabs[(int)MenuType.Tower].Toggle);
        game.OpenPage(MenuType.Tower);
        game.RunFor(ArrivalSeconds);
        var gold = TableManager.UserData.Money.Gold;
        var firstTower = Tap(game, LobbyManager.Required.TowerManager.DeckUIDatas[0]);
        var advance = Tap(game, LobbyPopupManager.Window<TowerInfoPopup>().UpgradeButton);
        var confirmAdvance = Tap(game, AdvanceWindow.Confirm);
        game.RunUntil(() => AdvanceWindow.ResultConfirm.Owner.IsLive);
        game.RunFor(ArrivalSeconds);
        var advanceCost = gold - TableManager.UserData.Money.Gold;
        var advanceOk = Tap(game, AdvanceWindow.ResultConfirm);
        game.CloseWindows();

        var lobbyTab = Centre(tabs[(int)MenuType.Lobby].Toggle);
        game.OpenPage(MenuType.Lobby);
        game.RunFor(ArrivalSeconds);
        var battleButton = Tap(game, game.Find("Button Battle"));
        game.MeetComputer();
        game.RunUntilScene(SceneName.Duel);
        game.RunUntilPlay();
        var duel = Assert.IsType<DuelSceneManager>(OnlinePlaySceneManager.Get());

        // The services choose the map, so the first site is read for each; it must agree with the site on the field.
        var towerSites = TableManager.MapTable.Rows.ToDictionary(map => map.ID, map => FirstSite(map).AsVector2());
        var site = duel.FieldTowers[0];
        Assert.Equal(site.ScreenPosition.AsVector2(), towerSites[TableManager.UserData.PlayMapID]);
        var deckCard = Centre(duel.Hud.DeckButtons[0]);
        game.Drag(deckCard, towerSites[TableManager.UserData.PlayMapID]);
        game.RunUntil(() => site is { Level: > 0, TowerFunctionType: TowerFunctionType.None }, 30);

        var summon = Centre(duel.Summons.Buttons[0]);
        game.RunUntil(() => !duel.Summons.IsCoolingDown(0), 30);
        game.Tap(summon);
        game.RunFor(0.2f);
        Assert.True(duel.Summons.IsCoolingDown(0), "The summon was not granted.");

        // The menu steps aside at the edge of the field, so where its sale button comes is learnt at each map's site.
        var menu = duel.Hud.TowerMenu;
        var saleButtons = new Dictionary<int, Vector2>();
        foreach (var map in TableManager.MapTable.Rows)
        {
            menu.Open(site, FirstSite(map));
            game.RunFor(ArrivalSeconds);
            saleButtons[map.ID] = Centre(menu.TowerSale);
        }

        menu.Close();
        game.Tap(site.ScreenPosition.AsVector2());
        game.RunFor(ArrivalSeconds);
        Assert.Same(site, menu.Tower);
        game.Tap(saleButtons[TableManager.UserData.PlayMapID]);
        game.RunUntil(() => site.TowerData == null, 5);

        var found = new LobbyAndFieldTargets(calendarOk, towerTab, firstTower, advance, confirmAdvance, advanceOk, lobbyTab, battleButton, deckCard, towerSites, saleButtons, summon)
        { AdvanceCost = advanceCost };
        Assert.True(advanceCost > 0, $"{found} found the advance free.");
        return found;
    }

}
