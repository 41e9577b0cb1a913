using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class OfflineTests
{
    // A stage grants nothing, so this is also what the lobby shows after one.
    private const string StartingMoney = "The top bar shows 9,999,999 gold, 2,000 crystals and 102 tickets";

    [Fact]
    public void Without_servers_a_new_player_learns_the_game_loses_a_stage_and_is_new_again_after_a_restart()
    {
        var copy = HeadlessCopy.Play();
        var title = TitleTargets.Learnt;
        var at = OfflineTargets.Find();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display) { Published = true };
        game.Open("--offline");

        game.WaitForScene("TitleScene");
        game.Screenshot("desktop-offline-1-title");
        game.ClickUntil(title.GuestButton, () => game.Says(0, "Scene loaded: CreateNameScene"));
        game.WaitForScene("CreateNameScene");
        game.WaitForLog("Taking text");
        var field = game.PatchAt(title.NicknameField);
        game.Type("Juniper");
        game.WaitUntilSettled(title.NicknameField, field);
        game.Screenshot("desktop-offline-2-nickname");
        game.Press("Return");
        game.WaitForLog("Scene loaded: TutorialScene");

        game.PlayTutorial(copy, "desktop-offline-3-tutorial");

        // Without servers the guide starts at once, over the lobby's single-play button.
        game.WaitForScene("LobbyScene");
        game.WaitForLog("The lobby guide shows step 1 of");
        game.WaitUntilSettled(copy.SkipGuide, []);
        game.Screenshot("desktop-offline-4-guide");
        game.ClickUntil(copy.SkipGuide, () => game.Says(0, "The lobby guide has ended"));

        // The starting money of a player without servers flies in and is counted up.
        game.WaitForLog(StartingMoney);
        game.WaitUntilSettled(at.SinglePlay, []);
        game.Screenshot("desktop-offline-5-lobby");

        // The stage is lost by doing nothing: three monsters get through.
        var mark = game.Log.Length;
        game.ClickUntil(at.SinglePlay, () => game.Says(mark, "Scene loaded: SinglePlayScene"));
        game.WaitForScene("SinglePlayScene", mark);

        // Taken once the stage's sign has popped up over the dimmed field, not while the scene still fades in.
        game.WaitForLog(mark, "The stage's opening shows stage 1");
        game.Screenshot("desktop-offline-6-stage-opening");
        game.WaitForLog(mark, "The stage's waves have begun");
        game.WaitForLog(mark, "A monster has got through, 2 lives left");
        game.Screenshot("desktop-offline-7-stage");
        game.WaitForLog(mark, "The stage has ended, failed at wave");
        Assert.Equal(3, Regex.Count(game.Log[mark..], "A monster has got through"));
        game.WaitUntilSettled(at.StageOut, []);
        game.Screenshot("desktop-offline-8-stage-result");
        mark = game.Log.Length;
        game.ClickUntil(at.StageOut, () => game.Says(mark, "Scene loaded: LobbyScene"));
        game.WaitForScene("LobbyScene", mark);
        game.WaitUntilSettled(at.SinglePlay, []);
        Assert.False(game.Says(mark, "The lobby guide shows"), "The guide came back after the stage.");
        game.WaitForLog(mark, StartingMoney);
        game.Screenshot("desktop-offline-9-lobby");
        game.Quit();

        // Nothing of the player is kept without servers: the next start greets a new player, who names themself again.
        mark = game.Log.Length;
        game.Open("--offline");
        game.WaitForScene("TitleScene", mark);
        game.Screenshot("desktop-offline-10-title-again");
        game.ClickUntil(title.GuestButton, () => game.Says(mark, "Scene loaded: CreateNameScene"));
        game.WaitForScene("CreateNameScene", mark);
        game.WaitForLog(mark, "Taking text");
        game.Screenshot("desktop-offline-11-nickname-again");
        game.Type("Juniper");
        game.Press("Return");
        game.WaitForLog(mark, "Scene loaded: TutorialScene");
        Assert.False(game.Says(mark, "Scene loaded: LobbyScene"), "The lobby opened before the tutorial.");
        game.Quit();
    }
}
