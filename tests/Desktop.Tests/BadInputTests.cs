/*
 * Runs the game as a separate process with arguments, files or surroundings that it cannot use,
 * and checks how it ends. Each test prepares a GameProcess, writing files and setting the
 * environment before Start or Open, since the game meets them while starting. Refusals go through
 * AssertRefused, which wants one line of errors and an exit code: 2 for unusable arguments, 1 for
 * files or a display that fail, 3 for a crash. The other tests expect the game to answer or to run
 * until Quit.
 */
namespace Timberkeep.Desktop.Tests;

public sealed class BadInputTests
{
    /// <summary>
    /// The last two rows are well formed, so they end with 1 and not 2: no folder can be made below
    /// /dev/null, and [::1]:3001 passes as HOST:PORT and gets as far as the missing display. Port
    /// 70000 is above the highest, 65535.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", 2, "--frobnicate")]
    [InlineData("--server", 2, "--server")]
    [InlineData("--server example.org", 2, "HOST:PORT")]
    [InlineData("--server example.org:70000", 2, "HOST:PORT")]
    [InlineData("--server example.org:3001 --offline", 2, "together")]
    [InlineData("--data-dir /dev/null/data", 1, "/dev/null/data")]
    [InlineData("--server [::1]:3001", 1, "no display")]
    public void A_game_that_cannot_start_says_why_in_one_line(string arguments, int exitCode, string reason)
    {
        using var game = new GameProcess(display: null);
        // Splitting at spaces means that no argument in the rows may itself contain one.
        game.Start(arguments.Split(' '));

        AssertRefused(game, exitCode, reason);
    }

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string option, string answer)
    {
        using var game = new GameProcess(display: null);
        game.Start(option);

        var ending = game.WaitForExit();
        Assert.Equal(0, ending.Code);
        Assert.Contains(answer, ending.Output);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_no_display()
    {
        using var game = new GameProcess(display: null) { Environment = { ["DISPLAY"] = ":59999" } };
        game.Start("--offline");

        AssertRefused(game, 1, "no display");
    }

    [Fact]
    public void A_damaged_settings_file_is_named()
    {
        using var game = new GameProcess(display: null);
        // The line break inside the damaged text must not carry over into the error, which has to
        // stay on one line.
        File.WriteAllText(game.PathOf("settings.json"), "{ \"UsingServer\":\n maybe }");
        game.Start();

        AssertRefused(game, 1, game.PathOf("settings.json"));
    }

    [Fact]
    public void An_unknown_scene_is_answered_with_the_known_ones()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.Start("--offline", "--scene", "Attic");

        // Gallery was not among the arguments, so finding it shows that the error lists known
        // scenes.
        AssertRefused(game, 2, "Gallery");
    }

    [Fact]
    public void The_developer_scenes_are_reached_by_name()
    {
        using var display = new VirtualDisplay();
        foreach (var scene in new[] { "MapTest", "VersionTableTool" })
        {
            using var game = new GameProcess(display);
            game.Open("--offline", "--scene", scene);
            game.WaitForLog($"Scene loaded: {scene}");
            // The log line alone does not prove that anything was drawn, so the middle pixel must
            // also stop being black.
            game.WaitUntil(() => game.ColorAt(Screen.Size / 2) != SkiaSharp.SKColors.Black);
            game.Quit();
        }
    }

    [Fact]
    public void Local_services_that_cannot_read_their_accounts_end_the_game_with_the_reason()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathOf("accounts.db"), "These are not the accounts, and nor is this a database.");
        game.Start("--scene", "Gallery");

        AssertRefused(game, 1, "accounts.db");
    }

    [Fact]
    public void Without_speakers_or_OpenGL_and_with_damaged_preferences_the_game_still_runs()
    {
        using var display = new VirtualDisplay(openGL: false);

        // A locale with decimal commas must not reach the numbers that the game writes.
        using var game = new GameProcess(display) { Environment = { ["SDL_AUDIO_DRIVER"] = "none-such", ["LC_ALL"] = "de_DE.UTF-8" } };
        File.WriteAllText(game.PathOf("preferences.json"), "{ \"SoundSett");

        game.Open("--offline", "--scene", "Gallery");
        game.WaitUntil(() => game.ColorAt(Screen.Size / 2) != SkiaSharp.SKColors.Black);
        game.Quit();

        Assert.Contains("drawn by the CPU", game.Log);
        Assert.Contains("the game is silent", game.Log);
        // The pattern takes "2.5 s" but not "2,5 s", which the German locale would give.
        Assert.Matches(@"Quitting after [0-9]+ frames in [0-9]+\.[0-9] s", game.Log);
        Assert.Equal("{ \"SoundSett", File.ReadAllText(game.PathOf("preferences.json.damaged")));
    }

    [Fact]
    public void A_crash_writes_its_stack_to_the_log_and_says_where_that_is()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        // The .NET runtime loads this assembly into the game and runs its StartupHook before the
        // game's own Main.
        game.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
        game.Environment[StartupHook.TriggerVariable] = game.PathOf("crash");
        game.Open("--offline", "--scene", "Gallery");

        // Created only once the game is open, so that the crash strikes a running game and not its
        // start.
        File.WriteAllText(game.PathOf("crash"), "");

        AssertRefused(game, 3, game.LogPath);
        Assert.Contains("at StartupHook.CrashWhenTold()", game.Log);
    }

    private static void AssertRefused(GameProcess game, int exitCode, string reason)
    {
        var ending = game.WaitForExit();
        // "reason\n" is trimmed and splits into one piece, while a second line fails Single. Empty
        // errors also give one piece, "", which then fails for lacking the reason.
        Assert.Contains(reason, Assert.Single(ending.Errors.TrimEnd().Split('\n')));
        Assert.Equal(exitCode, ending.Code);
    }
}
