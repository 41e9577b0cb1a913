/*
 * Starts the game, runs it until its loop ends and turns the outcome into an exit code. Main
 * configures both heaps and hands Play to CommandLine.Run; a LaunchException that comes back out
 * becomes one line on the error stream and its own code. Play reads the settings first, then opens
 * the log, the SDL session, the window, the audio and the game. Its using declarations release
 * them in reverse, so the session outlives the window and the speakers.
 */
using System.Runtime;
using Microsoft.Extensions.Logging;
using Timberkeep.Core;
using Timberkeep.Desktop.Devices;
using Timberkeep.Desktop.Windowing;
using Timberkeep.Engine;

namespace Timberkeep.Desktop;

/// <summary>Opens the log, the window and the devices, and plays the game on them.</summary>
internal static class Program
{
    private const string LogFile = "timberkeep.log";
    private const string IconSprite = "App/Icon";

    /// <summary>
    /// Carries the answer from Main, where there is no log yet, to Play, which can warn once the
    /// log is open.
    /// </summary>
    private static bool lowLatency;

    [STAThread]
    private static int Main(string[] args)
    {
        NativeHeap.Configure();
        lowLatency = ManagedHeap.Configure();
        try
        {
            return CommandLine.Run(args, Play);
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine($"{Installation.Name}: {refusal.Message.ReplaceLineEndings(" ")}");
            return refusal.Code;
        }
    }

    private static int Play(LaunchOptions options)
    {
        var settings = Prepare(options);
        using var logFile = new BoundedFile(Path.Combine(options.DataFolder, LogFile));
        var log = new FileLog(logFile, TimeProvider.System);
        ReportCrashes(log, logFile.Path);
        // The message goes in as an argument and not as the template, so braces in it are logged
        // as they stand.
        void Warn(string message) => log.LogWarning("{Message}", message);

        _ = CodeWarmer.StartForTheGame();
        using var desktop = new SdlSession(Installation.Name, Installation.Version);
        using var services = OwnServices.StartIfWanted(options, settings);
        using var window = GameWindow.Open(Installation.Name, Warn);
        using var speakers = AudioDevice.TryOpen(Warn);
        Gyroscope.OpenIfPresent();

        using var game = new GameLoop(new DesktopHost(options.DataFolder, log, window, speakers));
        using var tidier = LoadTidier.Start();
        Log.Info($"{Installation.Name} {Installation.Version} ({game.Host.Locale}) on {window.Description}");
        if (!lowLatency)
            Warn($"The collector kept its {GCSettings.LatencyMode} mode: a full collection may stop the game in a frame");
        if (Assets.FindSprite(IconSprite) is { } icon)
            window.SetIcon(icon);

        OpenFirstScene(options.Scene, settings);
        services?.IntroduceTo(game);
        new WindowLoop(game, window, speakers).Run();
        services?.ThrowIfFailed();
        Log.Info($"Quitting after {Clock.Frame} frames in {Clock.RealNow:F1} s");
        return ExitCode.Success;
    }

    /// <summary>Makes the data folder and reads the settings.</summary>
    private static BuildSettings Prepare(LaunchOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            return options.Override(BuildSettings.Load(Installation.Folder, options.DataFolder));
        }
        catch (InvalidDataException error)
        {
            // InvalidDataException is not an IOException, so it needs its own clause to reach Main
            // as a refusal instead of ending as a crash.
            throw new LaunchException(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {options.DataFolder} cannot be used: {error.Message}");
        }
    }

    private static void OpenFirstScene(string? scene, BuildSettings settings)
    {
        // Set before the app is installed and the scene loaded, so that code run by either step
        // finds these settings.
        BuildSettings.Current = settings;
        TimberkeepApp.Install();
        scene ??= SceneName.Logo;
        if (!Scenes.Names.Contains(scene))
            throw LaunchException.BadUsage($"There is no scene '{scene}'. The scenes are {string.Join(", ", Scenes.Names.Order())}.");
        Scenes.Load(scene);
    }

    private static void ReportCrashes(ILogger log, string logPath)
    {
        // Exit ends the process with the game's own crash code, ahead of the runtime's default
        // handling.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            log.LogCritical(crash.ExceptionObject as Exception, "Crashed");
            Console.Error.WriteLine($"{Installation.Name} has crashed. The details are in {logPath}");
            Environment.Exit(ExitCode.Crashed);
        };
        // Raised when the collector finalises a faulted task whose exception was not observed, so
        // the entry can come long after the failure; the game plays on.
        TaskScheduler.UnobservedTaskException += (_, failure) => log.LogError(failure.Exception, "A background task failed");
    }
}
