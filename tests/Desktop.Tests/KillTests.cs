using System.Text.Json;
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class KillTests
{
    private const int Kills = 8;

    // Where the title has its guest button, and the naming scene its field for the nickname.
    private static readonly Vector2 GuestButton = new(Screen.Width / 2, 265);
    private static readonly Vector2 NicknameField = new(Screen.Width / 2, 590);

    [Fact]
    public void Killing_the_game_at_random_moments_loses_neither_its_preferences_nor_its_account()
    {
        var random = new Random(29);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        CreateAccount(game);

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

    private static void CreateAccount(GameProcess game)
    {
        game.Open();
        game.WaitForLog("Scene loaded: TitleScene");
        game.WaitUntil(() =>
        {
            game.Click(GuestButton);
            Thread.Sleep(500);
            return game.Log.Contains("Scene loaded: CreateNameScene");
        });
        game.WaitForLog("Taking text");

        // A click of the loop above may have landed on the new scene and taken the keyboard from the field.
        game.Click(NicknameField);
        game.Type("Keeper");
        game.Press("Return");
        game.WaitForLog("Scene loaded: TutorialScene");
        game.Quit();
    }
}
