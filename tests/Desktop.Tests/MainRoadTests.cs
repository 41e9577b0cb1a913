using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class MainRoadTests
{
    private const string TutorialWaits = "The tutorial waits for a tap";

    // The guest button of the title, which stands alone at this height.
    private static readonly Vector2 GuestButton = new(Screen.Width / 2, 265);

    [Fact]
    public void A_new_player_learns_the_game_duels_the_computer_and_comes_back_to_the_lobby()
    {
        var copy = HeadlessCopy.Play();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.Open();

        game.WaitForLog("Scene loaded: TitleScene");
        game.Screenshot("desktop-road-1-title");
        ClickUntil(game, GuestButton, () => game.Log.Contains("Scene loaded: CreateNameScene"));

        // The nickname field has the keyboard from the start.
        game.WaitForLog("Taking text");
        game.Type("Nutmeg");
        game.Screenshot("desktop-road-2-nickname");
        game.Press("Return");
        game.WaitForLog("Scene loaded: TutorialScene");

        foreach (var (step, tap) in copy.TutorialTaps.Index())
        {
            game.WaitUntil(() => Waits(game) > step, $"the tutorial waits for tap {step}");
            if (step == 7)
                game.Screenshot("desktop-road-3-tutorial");
            var last = step == copy.TutorialTaps.Count - 1;
            ClickUntil(game, tap, () => last ? game.Log.Contains("Scene loaded: LobbyScene") : Waits(game) > step + 1);
        }

        game.Screenshot("desktop-road-4-lobby");
        game.Quit();
    }

    private static int Waits(GameProcess game) => Regex.Count(game.Log, TutorialWaits);

    /// <summary>Clicks, and again after a while, until the game shows that the click has arrived.</summary>
    private static void ClickUntil(GameProcess game, Vector2 point, Func<bool> arrived) =>
        game.WaitUntil(() =>
        {
            game.Click(point);
            return GameProcess.Soon(arrived);
        });
}
