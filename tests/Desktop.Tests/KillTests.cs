using System.Text.Json;
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class KillTests
{
    private const int Kills = 8;

    [Fact]
    public void Killing_the_game_at_random_moments_loses_neither_its_preferences_nor_its_account()
    {
        var random = new Random(29);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Keeper");

        // Each start logs in and writes the preferences and the accounts again; the kills fall anywhere in that.
        for (var kill = 0; kill < Kills; kill++)
        {
            game.Start();
            Thread.Sleep(random.Next(100, 4000));
            game.Kill();
        }

        var logBefore = game.Log.Length;
        game.Open();
        string LastStart() => game.Log[logBefore..];
        game.WaitUntil(() => LastStart().Contains("Scene loaded: LobbyScene") || LastStart().Contains("Scene loaded: CreateNameScene"));
        game.Quit();

        Assert.Contains("Scene loaded: LobbyScene", LastStart());
        Assert.DoesNotMatch(new Regex("damaged|could not be (read|saved)|Critical"), game.Log);
        Assert.NotNull(JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(game.PathOf("preferences.json"))));
    }

    [Fact]
    public void Killing_the_game_as_it_buys_a_box_leaves_the_box_either_bought_or_not()
    {
        const int Purchases = 3;
        var random = new Random(31);
        var at = ShopTargets.Find();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Keeper");
        game.EnterLobbyPastCalendar(at.CalendarOk);
        var (gold, _) = game.Balances(0);
        game.Quit();

        // The kill falls between the press of the price and a moment after the box has been dealt.
        for (var purchase = 0; purchase < Purchases; purchase++)
        {
            var mark = game.Log.Length;
            game.Open();
            game.WaitForScene("LobbyScene", mark);
            game.TurnTo(at.ShopTab, "Shop");
            var top = game.PatchAt(at.Box);
            game.Scroll(at.List, -at.Notches);
            game.WaitUntilSettled(at.Box, top);
            game.Choose(at.Box, at.Buy);
            game.Click(at.Buy);
            Thread.Sleep(random.Next(0, 600));
            game.Kill();
        }

        var last = game.Log.Length;
        game.Open();
        game.WaitForScene("LobbyScene", last);
        var (left, _) = game.Balances(last);
        game.Quit();

        // Every box was paid for whole or not at all, and the account was read without a fault.
        Assert.InRange(gold - left, 0, Purchases * at.BoxPrice);
        Assert.Equal(0, (gold - left) % at.BoxPrice);
        Assert.DoesNotMatch(new Regex("damaged|could not be (read|saved)|Critical"), game.Log);
    }
}
