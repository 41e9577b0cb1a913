/*
 * Drives the game as a process on a virtual X display, with clicks, keys and the clipboard, and
 * judges it by its log, its pixels and the sound it records. Each test makes the display before
 * the game, so that disposal, which runs in reverse, ends the game while its display still stands.
 * The places to click are read from a headless copy of the game before the process starts. Since
 * the process answers in its own time, the tests wait for log lines, pixels or sound before they
 * go on.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Timberkeep.Engine.Tests;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Desktop.Tests;

public sealed class WindowTests
{
    [Theory]
    [InlineData(true, "drawn by OpenGL")]
    [InlineData(false, "drawn by the CPU")]
    public void A_player_clicks_types_and_pastes_in_a_resized_window(bool openGL, string drawing)
    {
        var (textTab, nameInput) = FindInGallery();
        using var display = new VirtualDisplay(1024, 768, openGL);
        using var game = new GameProcess(display);
        game.Open("--offline", "--scene", "Gallery");
        Assert.True(new SKRectI(0, 0, 1024, 768).Contains(game.WindowBounds), $"{game.WindowBounds} does not fit the display.");
        Assert.Equal((432, 768), (game.WindowBounds.Width, game.WindowBounds.Height)); // the largest of the game's shape

        // The window has the shape 9 by 16, so at 640 high the picture is 360 wide and a window of
        // 900 leaves bars beside it. The clicks below land only if those bars are reckoned with.
        game.Resize(900, 640);
        game.WaitUntil(game.IsLetterboxed);
        game.Click(textTab);
        game.Click(nameInput);
        game.WaitForLog("Taking text");
        // BackSpace takes the m off Rowam, n makes it Rowan and the paste adds 나무, so the name
        // logged below needs typing, deleting and pasting all to work.
        game.Type("Rowam");
        game.Press("BackSpace");
        game.Type("n");
        game.Paste("나무");
        game.Press("Return");

        game.WaitForLog("Gallery name: Rowan나무");
        game.Screenshot(openGL ? "desktop-opengl" : "desktop-cpu");
        game.Quit();
        Assert.Contains(drawing, game.Log);
        Assert.Contains("The screen is kept awake while the game runs", game.Log);
    }

    [Fact]
    public void The_game_follows_the_system_language_and_hears_when_it_is_minimised()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display) { Environment = { ["LANG"] = "ja_JP.UTF-8" } };
        game.Open("--offline", "--scene", "Gallery");

        game.Minimise();
        game.WaitForLog("Window minimised");
        game.Restore();
        game.WaitForLog("Window restored");
        // The log tells only of the event; a middle pixel that is not black shows that the picture
        // is back as well.
        game.WaitUntil(() => game.ColorAt(Screen.Size / 2) != SKColors.Black);

        game.Quit();
        Assert.Contains("(ja-JP)", game.Log);
    }

    [Fact]
    public void The_click_of_a_button_reaches_the_audio_device()
    {
        var (textTab, _) = FindInGallery();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        var recording = game.PathOf("speakers.raw");
        (game.Environment["SDL_AUDIO_DRIVER"], game.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"]) = ("disk", recording);
        game.Open("--offline", "--scene", "Gallery");
        // Silence is recorded as zero bytes, so a single other byte counts as sound. The check
        // before the first click rules out sound that the button did not make.
        bool HasSounded() => File.ReadAllBytes(recording).AsSpan().ContainsAnyExcept((byte)0);
        Assert.False(HasSounded());

        // Each try clicks again, as the sound of a click may reach the file only after that try
        // has read it.
        game.WaitUntil(() =>
        {
            game.Click(textTab);
            return HasSounded();
        });
        game.Quit();
    }

    [Fact]
    public void A_new_player_names_an_account_in_Hangul_and_the_next_start_logs_in_by_itself()
    {
        var at = TitleTargets.Learnt;
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.Open();
        game.WaitForScene("TitleScene");
        game.WaitUntil(() =>
        {
            game.Click(at.GuestButton);
            // Gives the click time to change the scene before the log is read and the next click
            // is sent.
            Thread.Sleep(500);
            return game.Log.Contains("Scene loaded: CreateNameScene");
        });

        // The nickname field has the keyboard from the start, but a click of the loop above may have landed on this scene.
        game.WaitForLog("Taking text");
        game.Click(at.NicknameField);
        game.Paste("나무지기");
        game.Press("Return");
        game.WaitForLog("Scene loaded: TutorialScene");
        game.Quit();

        game.Open();
        game.WaitForScene("LobbyScene");
        game.Screenshot("desktop-lobby");
        game.Quit();
        // The log spans both runs, and the one naming is the first start's; a second start that
        // asked for a name again would make it two.
        Assert.Equal(1, Regex.Count(game.Log, "Scene loaded: CreateNameScene"));
    }

    /// <summary>Looks the controls up in a headless copy of the gallery, so that the test survives a change of layout.</summary>
    private static (Vector2 TextTab, Vector2 NameInput) FindInGallery()
    {
        using var copy = new TestHost();
        TimberkeepApp.Start("Gallery");
        copy.RunFor(1);

        var textTab = Centre(Scenes.FindAll<Label>().Single(label => label.Text == "Text").Owner);
        // The name input is looked up only after the Text tab has been tapped and had a second to
        // show its page.
        Input.Push(new InputEvent(InputKind.PointerDown, textTab));
        Input.Push(new InputEvent(InputKind.PointerUp, textTab));
        copy.RunFor(1);
        return (textTab, Centre(Scenes.FindObject("Name Input")!));

        static Vector2 Centre(SceneObject element) => Vector2.Transform(element.Rect.Bounds.Center, element.Rect.FlatWorldMatrix);
    }
}
