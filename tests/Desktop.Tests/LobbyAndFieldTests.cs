using System.Globalization;
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class LobbyAndFieldTests
{
    private const string MenuOpen = "The tower menu is open at tower";

    private static readonly Regex TopBar = new(@"The top bar shows ([\d,]+) gold, ([\d,]+) crystals");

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
        Balances(game, rewarded);

        // The advance of the first tower of the deck, which a new player has copies enough for.
        TurnTo(game, at.TowerTab, "Tower");
        Choose(game, at.FirstTower, at.Advance);
        Choose(game, at.Advance, at.ConfirmAdvance);
        var (gold, crystals) = Balances(game, 0);
        game.Screenshot("desktop-lobby-1-advance");
        var mark = game.Log.Length;
        game.Click(at.ConfirmAdvance);
        game.WaitForLog(mark, "The advance of tower");
        Assert.Matches("The advance of tower \\d+ succeeded, and it is at tier 2", game.Log[mark..]);
        Assert.Equal((gold - at.AdvanceCost, crystals), Balances(game, mark));
        game.WaitUntilSettled(at.AdvanceOk, []);
        game.Screenshot("desktop-lobby-2-advanced");
        game.Click(at.AdvanceOk);
        foreach (var window in new[] { "TowerUpgradePopup", "TowerInfoPopup" })
            game.PressUntil("Escape", () => game.Log.Contains($"Window closed: {window}"));

        // A duel against the computer, in which the first card is built, monsters are sent and the tower is sold again.
        TurnTo(game, at.LobbyTab, "Lobby");
        mark = game.Log.Length;
        game.ClickUntil(at.Battle, () => game.Says(mark, "Waiting for a match"));
        game.WaitForLog(mark, "The match has started");
        var map = int.Parse(Regex.Match(game.Log[mark..], @"The match is played on map (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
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
            var opened = Regex.Count(game.Log, MenuOpen);
            game.ClickUntil(at.TowerSites[map], () => Regex.Count(game.Log, MenuOpen) > opened);
            game.WaitUntilSettled(sale, beforeMenu);
            game.Screenshot("desktop-lobby-5-duel-menu");
            game.Click(sale);
            return GameProcess.Soon(() => Regex.IsMatch(game.Log[mark..], @"Tower \d+ has been taken down"));
        });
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

        TurnTo(game, at.ShopTab, "Shop");
        game.Screenshot("desktop-shop-1-top");
        var top = game.PatchAt(at.Box);
        game.Scroll(at.List, -at.Notches);
        game.WaitUntilSettled(at.Box, top);
        game.Screenshot("desktop-shop-2-boxes");

        var (gold, crystals) = Balances(game, 0);
        var mark = game.Log.Length;
        Choose(game, at.Box, at.Buy);
        game.WaitForLog(mark, "Window opened: TowerShopPopup");
        game.Screenshot("desktop-shop-3-box");
        var beforeResult = game.PatchAt(at.OpenAll);
        mark = game.Log.Length;
        game.Click(at.Buy);
        game.WaitForLog(mark, "Window opened: TowerBoxBuyResultPopup");
        game.WaitForLog(mark, "The box has dealt");
        Assert.Matches(@"The box has dealt [1-9]\d* copies of [1-9]\d* towers", game.Log[mark..]);
        Assert.Equal((gold - at.BoxPrice, crystals), Balances(game, mark));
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

    /// <summary>Clicks a tab of the lobby until its page has come to rest and the tab has grown into its chosen look.</summary>
    private static void TurnTo(GameProcess game, Vector2 tab, string page)
    {
        var (rest, look) = ($"The lobby rests on its {page} page", game.PatchAt(tab));
        var before = Regex.Count(game.Log, rest);
        game.ClickUntil(tab, () => Regex.Count(game.Log, rest) > before);
        game.WaitUntilSettled(tab, look);
    }

    /// <summary>Clicks once, and waits for what is next to click to have arrived.</summary>
    private static void Choose(GameProcess game, Vector2 target, Vector2 next)
    {
        var before = game.PatchAt(next);
        game.Click(target);
        game.WaitUntilSettled(next, before);
    }

    /// <summary>The gold and crystals that the top bar last showed, once it has shown them since the mark.</summary>
    private static (int Gold, int Crystals) Balances(GameProcess game, int mark)
    {
        game.WaitUntil(() => TopBar.IsMatch(game.Log[mark..]), "the top bar shows the balances");
        var shown = TopBar.Matches(game.Log[mark..])[^1].Groups;
        return (Amount(shown[1].Value), Amount(shown[2].Value));

        static int Amount(string text) => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }
}
