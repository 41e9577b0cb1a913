/*
 * Drives the real game on a virtual display through two sessions of a new player: one advances a
 * tower and then fights a duel, the other buys a box in the shop. Both go by the same pattern:
 * note the log's length or how a place on the screen looks, act, then wait for new log lines or
 * for the place to change and settle. Balances read before a purchase are compared with those
 * after it, less the price found in the targets.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class LobbyAndFieldTests
{
    private const string MenuOpen = "The tower menu is open at tower";

    [Fact]
    public void A_player_advances_a_tower_and_in_a_duel_sends_monsters_and_sells_a_tower()
    {
        var at = LobbyAndFieldTargets.Find();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Keeper");
        game.EnterLobbyPastCalendar(at.CalendarOk);

        // The first day's reward is gold, which the top bar counts up.
        var rewarded = game.Log.Length;
        game.Balances(rewarded);

        // The advance of the first tower of the deck, which a new player has copies enough for.
        game.TurnTo(at.TowerTab, "Tower");
        game.Choose(at.FirstTower, at.Advance);
        game.Choose(at.Advance, at.ConfirmAdvance);
        // Read before the confirming click, since the check below takes the cost from this gold
        // and expects the crystals unchanged.
        var (gold, crystals) = game.Balances(0);
        game.Screenshot("desktop-lobby-1-advance");
        // The log only grows during the test, so its length now marks where the answer to the next
        // click begins; what is read from the mark on cannot be an older line.
        var mark = game.Log.Length;
        game.Click(at.ConfirmAdvance);
        game.WaitForLog(mark, "The advance of tower");
        Assert.Matches("The advance of tower \\d+ succeeded, and it is at tier 2", game.Log[mark..]);
        Assert.Equal((gold - at.AdvanceCost, crystals), game.Balances(mark));
        game.WaitUntilSettled(at.AdvanceOk, []);
        game.Screenshot("desktop-lobby-2-advanced");
        game.Click(at.AdvanceOk);
        // The windows are closed in this order, each with Escape pressed until the log names it as
        // closed, before the tab is changed.
        foreach (var window in new[] { "TowerUpgradePopup", "TowerInfoPopup" })
            game.PressUntil("Escape", () => game.Log.Contains($"Window closed: {window}"));

        // A duel against the computer, in which the first card is built, monsters are sent and the tower is sold again.
        game.TurnTo(at.LobbyTab, "Lobby");
        mark = game.Log.Length;
        game.ClickUntil(at.Battle, () => game.Says(mark, "Waiting for a match"));
        game.WaitForLog(mark, "The match has started");
        // The map's number picks both the site to build on and the place of the sale button, so it
        // must be known before the first drag.
        var map = int.Parse(Regex.Match(game.Log[mark..], @"The match is played on map (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        // The drag is part of the condition, so it is made again for as long as the log does not
        // soon tell of the tower being sent.
        game.WaitUntil(() =>
        {
            game.Drag(at.DeckCard, at.TowerSites[map]);
            return GameProcess.Soon(() => game.Says(mark, "Send Create Tower"));
        });
        game.ClickUntil(at.Summon, () => game.Says(mark, "The monsters of summon button 0 are on their way"));

        // A click that a busy game misses closes the menu as well, so it is opened again for the next try.
        var (sale, beforeMenu) = (at.SaleButtons[map], game.PatchAt(at.SaleButtons[map]));
        game.WaitUntil(() =>
        {
            // Counted anew for each try, because lines of earlier tries stay in the log: with one
            // there already, only a second shows that the menu has opened again.
            var opened = Regex.Count(game.Log, MenuOpen);
            game.ClickUntil(at.TowerSites[map], () => Regex.Count(game.Log, MenuOpen) > opened);
            game.WaitUntilSettled(sale, beforeMenu);
            game.Screenshot("desktop-lobby-5-duel-menu");
            game.Click(sale);
            return GameProcess.Soon(() => Regex.IsMatch(game.Log[mark..], @"Tower \d+ has been taken down"));
        });
        // The last menu opened belongs to the try that sold, so its tower must be the one taken
        // down.
        var tower = Regex.Matches(game.Log, MenuOpen + @" (\d+)")[^1].Groups[1].Value;
        Assert.Contains($"Tower {tower} has been taken down", game.Log[mark..]);
        game.Screenshot("desktop-lobby-6-duel-sold");
        game.Quit();
    }

    [Fact]
    public void A_player_turns_the_wheel_down_the_shop_to_a_tower_box_and_buys_it()
    {
        var at = ShopTargets.Find();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Shopper");
        game.EnterLobbyPastCalendar(at.CalendarOk);

        game.TurnTo(at.ShopTab, "Shop");
        game.Screenshot("desktop-shop-1-top");
        // Taken before the wheel turns, so that the wait after it can tell the scrolled list from
        // the old one.
        var top = game.PatchAt(at.Box);
        game.Scroll(at.List, -at.Notches);
        game.WaitUntilSettled(at.Box, top);
        game.Screenshot("desktop-shop-2-boxes");

        var (gold, crystals) = game.Balances(0);
        var mark = game.Log.Length;
        game.Choose(at.Box, at.Buy);
        game.WaitForLog(mark, "Window opened: TowerShopPopup");
        game.Screenshot("desktop-shop-3-box");
        // Taken while the shop's own popup is still up, to be compared once the result has
        // replaced it.
        var beforeResult = game.PatchAt(at.OpenAll);
        mark = game.Log.Length;
        game.Click(at.Buy);
        game.WaitForLog(mark, "Window opened: TowerBoxBuyResultPopup");
        game.WaitForLog(mark, "The box has dealt");
        // Neither number may begin with a zero, so "12 copies of 3 towers" passes and "0 copies of
        // 0 towers" does not.
        Assert.Matches(@"The box has dealt [1-9]\d* copies of [1-9]\d* towers", game.Log[mark..]);
        Assert.Equal((gold - at.BoxPrice, crystals), game.Balances(mark));
        game.WaitUntilSettled(at.OpenAll, beforeResult);
        game.Screenshot("desktop-shop-4-dealt");

        var beforeOpen = game.PatchAt(at.CloseBox);
        game.Click(at.OpenAll);
        game.WaitUntilSettled(at.CloseBox, beforeOpen);
        game.Screenshot("desktop-shop-5-turned");
        mark = game.Log.Length;
        game.Click(at.CloseBox);
        game.WaitForLog(mark, "Window closed: TowerBoxBuyResultPopup");
        game.Quit();
    }
}
