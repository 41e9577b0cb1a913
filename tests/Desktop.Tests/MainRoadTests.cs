/*
 * Takes a new player along the whole way through the real game: title, nickname, tutorial, lobby
 * guide, a duel that is lost, and the lobby again. Each step waits for the log to say that the one
 * before has taken effect, and clicks that might come too early are repeated until it does. Places
 * to click come from the title's targets and from a headless run of the game. At the end the
 * window is widened to check the bars beside the picture.
 */
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class MainRoadTests
{
    [Fact]
    public void A_new_player_learns_the_game_duels_the_computer_and_comes_back_to_the_lobby()
    {
        // Played before the real game is opened, as the tutorial, the guide, the battle and the
        // result below all use what it returns.
        var copy = HeadlessCopy.Play();
        var title = TitleTargets.Learnt;
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.Open();

        game.WaitForScene("TitleScene");
        game.Screenshot("desktop-road-1-title");
        game.ClickUntil(title.GuestButton, () => game.Log.Contains("Scene loaded: CreateNameScene"));

        // The nickname field has the keyboard from the start.
        game.WaitForScene("CreateNameScene");
        game.WaitForLog("Taking text");
        game.Type("Nutmeg");
        game.Screenshot("desktop-road-2-nickname");
        game.Press("Return");
        game.WaitForLog("Scene loaded: TutorialScene");

        game.PlayTutorial(copy, "desktop-road-3-tutorial");

        // The calendar of daily rewards greets a new player first, and the guide offers itself once it has been closed.
        game.WaitForLog("Window opened: DailyCheckPopup");
        game.Press("Escape");
        game.WaitForLog("The lobby guide shows step 1 of");
        game.WaitUntilSettled(copy.SkipGuide, []);
        game.Screenshot("desktop-road-4-guide");
        game.ClickUntil(copy.SkipGuide, () => game.Log.Contains("The lobby guide has ended"));

        game.ClickUntil(copy.Battle, () => game.Log.Contains("Waiting for a match"));
        game.Screenshot("desktop-road-5-matchmaking");
        game.WaitForLog("Scene loaded: DuelScene");
        // The tutorial's battle accounts for the first such line, so the duel's map is known only
        // at the second, and the last match is read.
        game.WaitUntil(() => Regex.Count(game.Log, "The battle is fought on ") == 2, "the duel's map is out");
        var map = Regex.Matches(game.Log, "The battle is fought on (\\S+)")[^1].Groups[1].Value;
        game.WaitUntil(() =>
        {
            game.Drag(copy.FirstCard, copy.FreeSites[map]);
            return GameProcess.Soon(() => game.Log.Contains("Send Create Tower"));
        });
        game.Screenshot("desktop-road-6-duel");

        // One tower holds nobody off for long.
        game.WaitForLog("The result is told: Lose");
        game.Screenshot("desktop-road-7-result");
        game.ClickUntil(copy.ResultOut, () => Regex.Count(game.Log, "Scene loaded: LobbyScene") == 2);
        game.WaitUntil(() => Regex.Count(game.Log, "Scene unloaded: LoadingScene") == 2, "the loading screen has gone");
        // Searching from the last load of the lobby keeps the first visit's lines from ending the
        // wait.
        game.WaitForScene("LobbyScene", Regex.Matches(game.Log, "Scene loaded: LobbyScene")[^1].Index);
        game.Screenshot("desktop-road-8-lobby");

        // A window wider than the game shows it whole between bars that carry the scene's colours.
        game.Resize(1024, 768);
        game.WaitUntil(game.IsLetterboxed, "the bars beside the lobby show it darkened");
        game.Screenshot("desktop-road-9-lobby-wide");
        game.Quit();
    }
}
