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
}
