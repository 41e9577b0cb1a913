using System.Diagnostics;
using System.Runtime.CompilerServices;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Desktop.Tests;

/// <summary>The real program, with a data folder of its own. Set it up, then <see cref="Start"/> it.</summary>
/// <param name="display">Where its window opens; null for a machine with no display.</param>
public sealed partial class GameProcess(VirtualDisplay? display) : IDisposable
{
    // Generous, because a busy machine must not fail a test: nothing waits this long unless it is broken.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("timberkeep-");
    private Process? process;
    private Task<string> output = Task.FromResult("");
    private Task<string> errors = Task.FromResult("");

    /// <summary>Where the game keeps its data when it is not told otherwise.</summary>
    public string DataFolder => dataHome.CreateSubdirectory("Timberkeep").FullName;

    public Dictionary<string, string?> Environment { get; } = new()
    {
        ["DISPLAY"] = display?.Name,
        ["WAYLAND_DISPLAY"] = null,
        ["SDL_VIDEO_DRIVER"] = null,
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["LANG"] = "en_US.UTF-8",
        ["LANGUAGE"] = null,
        ["LC_ALL"] = "C.UTF-8",
    };

    /// <summary>Where the game hosts or joins the local services: any free port, so that games of different tests never meet.</summary>
    public string ServerAddress { get; init; } = "127.0.0.1:0";

    /// <summary>Given before the arguments of every start, such as the <c>--server</c> of services that run on their own.</summary>
    public string[] Options { get; set; } = [];

    /// <summary>Whether to start the self-contained build that <c>./test.sh</c> publishes, instead of the one beside the tests.</summary>
    public bool Published { get; init; }

    public string LogPath => PathOf("timberkeep.log");

    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    private Process Process => process ?? throw new InvalidOperationException("The game has not been started.");

    public string PathOf(string dataFile) => Path.Combine(DataFolder, dataFile);

    public void Start(params string[] arguments)
    {
        if (!File.Exists(PathOf("settings.json")))
            File.WriteAllText(PathOf("settings.json"), $$"""{ "URL": "{{ServerAddress}}", "LogPort": 0 }""");

        arguments = [.. Options, .. arguments];
        var start = Published
            ? new ProcessStartInfo(PublishedProgram, arguments) { WorkingDirectory = dataHome.FullName }
            : new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Timberkeep.dll"), .. arguments]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["XDG_DATA_HOME"] = dataHome.FullName;
        foreach (var (name, value) in Environment)
            start.Environment[name] = value;

        process?.Dispose();
        process = Process.Start(start)!;
        (output, errors, window) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync(), "");
    }

    private static string PublishedProgram
    {
        get
        {
            var program = Path.Combine(TestHost.RepositoryRoot, "artifacts", "publish", "linux-x64", "Timberkeep");
            Assert.True(File.Exists(program), $"There is no published build at {program}. ./test.sh makes one.");
            return program;
        }
    }

    /// <summary>Fails, showing the log, when the game ends or runs on for long without the condition coming true.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var waited = Stopwatch.StartNew();
        for (var ended = false; !condition(); ended = Process.HasExited)
        {
            if (ended || waited.Elapsed > Patience)
            {
                if (!ended && display != null && window != "")
                    Screenshot("desktop-never-came-true");
                Assert.Fail($"Never came true: {description}\n{(ended ? errors.Result : "")}\n{Log}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Whether the condition comes true within a second: for an action that a busy game may have missed and that can be repeated.</summary>
    public static bool Soon(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(1))
                return false;
        }

        return true;
    }

    public void WaitForLog(string text) => WaitUntil(() => Log.Contains(text), $"the log says \"{text}\"");

    /// <summary>Whether the log has said so since it was <paramref name="mark"/> characters long.</summary>
    public bool Says(int mark, string text) => Log.AsSpan(mark).Contains(text, StringComparison.Ordinal);

    public void WaitForLog(int mark, string text) => WaitUntil(() => Says(mark, text), $"the log says \"{text}\"");

    /// <summary>Clicks, and again after a while, until the game shows that the click has arrived.</summary>
    public void ClickUntil(Vector2 point, Func<bool> arrived) =>
        WaitUntil(() =>
        {
            Click(point);
            return Soon(arrived);
        });

    /// <summary>Presses a key, and again after a while, until the game shows that the press has arrived.</summary>
    public void PressUntil(string key, Func<bool> arrived) =>
        WaitUntil(() =>
        {
            Press(key);
            return Soon(arrived);
        });

    /// <summary>
    /// Waits until a scene has loaded since <paramref name="mark"/>, a place in the log, and the cover of the change has
    /// lifted from it, so that a picture shows the scene rather than the fade.
    /// </summary>
    /// <param name="scene">The scene's name, such as "LobbyScene".</param>
    public void WaitForScene(string scene, int mark = 0)
    {
        var loaded = $"Scene loaded: {scene}";
        WaitUntil(() => Log.IndexOf(loaded, mark, StringComparison.Ordinal) >= 0, $"the log says \"{loaded}\"");
        var at = Log.IndexOf(loaded, mark, StringComparison.Ordinal);
        WaitUntil(() => Log.IndexOf("The cover has lifted", at, StringComparison.Ordinal) >= 0, $"the cover has lifted from {scene}");

        // A scene that waits for its data shows the cover's colour on its own until the data has come.
        WaitUntil(() => ColorAt(Screen.Size / 2) != new SkiaSharp.SKColor(0x14, 0x1a, 0x33), $"{scene} shows more than its cover");
    }

    public Ending WaitForExit()
    {
        Assert.True(Process.WaitForExit(Patience), $"The game did not end.\n{Log}");
        return new Ending(Process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Asks the game to end, and checks that it does so in good order and that no exception was logged on the way.</summary>
    public void Quit()
    {
        Signals.Terminate(Process);
        var ending = WaitForExit();
        Assert.True(ending.Code == 0 && !Log.Contains(" Critical "), $"{ending}\n{Log}");
    }

    /// <summary>Ends the game at once, as a power cut or the task manager would, giving it no chance to tidy up.</summary>
    public void Kill()
    {
        Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
    }

    public void Dispose()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        dataHome.Delete(recursive: true);
    }

    public sealed record Ending(int Code, string Output, string Errors);
}
