using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed partial class GameProcess
{
    /// <summary>Starts the game, becomes a guest of that nickname and quits in the tutorial, which a new account enters.</summary>
    public void CreateAccount(string nickname)
    {
        var at = TitleTargets.Learnt;
        Open();
        WaitForScene("TitleScene");
        WaitUntil(() =>
        {
            Click(at.GuestButton);
            Thread.Sleep(500);
            return Log.Contains("Scene loaded: CreateNameScene");
        });
        WaitForLog("Taking text");

        // A click of the loop above may have landed on the new scene and taken the keyboard from the field.
        Click(at.NicknameField);
        Type(nickname);
        Press("Return");
        WaitForLog("Scene loaded: TutorialScene");
        Quit();
    }

    /// <summary>Taps through the tutorial where the headless copy learnt that it waits, until the lobby loads.</summary>
    /// <param name="screenshot">A picture's name, taken at the eighth tap.</param>
    public void PlayTutorial(HeadlessCopy copy, string screenshot)
    {
        const string waits = "The tutorial waits for a tap";
        foreach (var (step, tap) in copy.TutorialTaps.Index())
        {
            WaitUntil(() => Regex.Count(Log, waits) > step, $"the tutorial waits for tap {step}");
            if (step == 7)
                Screenshot(screenshot);
            var last = step == copy.TutorialTaps.Count - 1;
            ClickUntil(tap, () => last ? Log.Contains("Scene loaded: LobbyScene") : Regex.Count(Log, waits) > step + 1);
        }
    }

    /// <summary>Starts the game again, which logs in by itself, and closes the daily calendar that a new player is shown.</summary>
    /// <returns>How long the log was before the calendar closed.</returns>
    public int EnterLobbyPastCalendar(Vector2 calendarOk)
    {
        Open();
        WaitForScene("LobbyScene");
        WaitForLog("Window opened: DailyCheckPopup");
        WaitUntilSettled(calendarOk, []);
        var mark = Log.Length;
        Click(calendarOk);
        WaitForLog("Window closed: DailyCheckPopup");
        return mark;
    }
}
