namespace Timberkeep.Desktop.Tests;

public sealed partial class GameProcess
{
    // Where the title has its guest button, and the naming scene its field for the nickname.
    private static readonly Vector2 GuestButton = new(Screen.Width / 2, 265);
    private static readonly Vector2 NicknameField = new(Screen.Width / 2, 590);

    /// <summary>Starts the game, becomes a guest of that nickname and quits in the tutorial, which a new account enters.</summary>
    public void CreateAccount(string nickname)
    {
        Open();
        WaitForLog("Scene loaded: TitleScene");
        WaitUntil(() =>
        {
            Click(GuestButton);
            Thread.Sleep(500);
            return Log.Contains("Scene loaded: CreateNameScene");
        });
        WaitForLog("Taking text");

        // A click of the loop above may have landed on the new scene and taken the keyboard from the field.
        Click(NicknameField);
        Type(nickname);
        Press("Return");
        WaitForLog("Scene loaded: TutorialScene");
        Quit();
    }
}
