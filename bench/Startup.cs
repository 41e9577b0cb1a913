/*
 * Measures cold starts of the published program from outside its process. Run finds the build,
 * makes sure there is a display, and calls StartOnce for each sample before it prints and reports
 * medians and extremes. StartOnce gives the program a temporary home, polls its log for the
 * first-frame line, lets it settle, reads its memory from the kernel, then ends it. Times
 * therefore come from the program's own log, and memory figures stay in kilobytes until they are
 * reported.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Bench;

/// <summary>
/// Starts the published self-contained build again and again, each time with a fresh data folder, and reads from its log how
/// long the first frame took to appear. Also reads what the process holds once the title is up, the local services inside.
/// </summary>
internal static partial class Startup
{
    private const int Runs = 7;
    private const int SigTerm = 15;
    /// <summary>
    /// Bounds two waits in each run: for the first frame, and for the exit after the signal.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // After the title appears, long enough for the services and the art of the next scene to settle.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine($"Starting the published build {Runs} times, each with a fresh data folder");
        var program = Path.Combine(TestHost.RepositoryRoot, "artifacts", "publish", "linux-x64", "Timberkeep");
        if (!File.Exists(program))
        {
            Console.WriteLine($"  there is no published build; ./test.sh makes one");
            return;
        }

        // Null where a display is already set; otherwise the server lives until all the runs are
        // done. It sets DISPLAY itself, so the variable must be read after this line.
        using var display = XServer.StartWhereNone();
        var name = Environment.GetEnvironmentVariable("DISPLAY")!;
        List<(double FirstFrame, long Resident, long Peak)> runs = [];
        for (var run = 0; run < Runs; run++)
            runs.Add(StartOnce(program, name));

        // Sorted copies leave the runs in their own order for the list printed below. With seven
        // runs, index 7 / 2 = 3 is the middle one.
        var firstFrames = runs.Select(run => run.FirstFrame).Order().ToArray();
        Console.WriteLine($"  first frame  median {firstFrames[firstFrames.Length / 2],5:F0} ms   max {firstFrames[^1],5:F0} ms   "
            + $"all: {string.Join(", ", runs.Select(run => $"{run.FirstFrame:F0}"))}");
        Figures.Report("startup.first-frame.median", firstFrames[firstFrames.Length / 2], "ms");
        Figures.Report("startup.first-frame.most", firstFrames[^1], "ms");
        var resident = runs.Select(run => run.Resident).Order().ToArray();
        Figures.Report("startup.resident-at-title", resident[resident.Length / 2] / KilobytesToAMegabyte, "MB");
        Console.WriteLine($"  resident memory with the title up, services inside: median {resident[resident.Length / 2] / KilobytesToAMegabyte:F0} MB, "
            + $"max {resident[^1] / KilobytesToAMegabyte:F0} MB; peak {runs.Max(run => run.Peak) / KilobytesToAMegabyte:F0} MB");
    }

    /// <summary>
    /// A double, so that dividing whole kilobytes keeps the fraction: 1536 becomes 1.5.
    /// </summary>
    private const double KilobytesToAMegabyte = 1 << 10;

    private static (double, long, long) StartOnce(string program, string display)
    {
        var home = Directory.CreateTempSubdirectory("timberkeep-start-");
        try
        {
            // The settings must be in place before the start, in the same folder where the log is
            // looked for below.
            var data = home.CreateSubdirectory("Timberkeep").FullName;
            File.WriteAllText(Path.Combine(data, "settings.json"), """{ "URL": "127.0.0.1:0", "LogPort": 0 }""");
            var start = new ProcessStartInfo(program) { WorkingDirectory = home.FullName, RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["XDG_DATA_HOME"] = home.FullName;
            start.Environment["DISPLAY"] = display;
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            start.Environment["LC_ALL"] = "C.UTF-8";
            // With these inherited, SDL could choose another video driver than the X display
            // passed above.
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("SDL_VIDEO_DRIVER");

            using var game = Process.Start(start)!;
            // Both pipes are drained without being awaited; a full one would block the program in
            // the middle of its start.
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            var log = Path.Combine(data, "timberkeep.log");
            var waited = Stopwatch.StartNew();
            Match shown;
            // The polling interval does not blur the result, because the milliseconds are taken
            // from the log line and not from this stopwatch.
            while (!(shown = FirstFrame().Match(Read(log))).Success)
            {
                if (game.HasExited || waited.Elapsed > Patience)
                    throw new InvalidOperationException($"The program showed no first frame.\n{Read(log)}");
                Thread.Sleep(20);
            }

            Thread.Sleep(Settling);
            // Read before the signal, since the process's entry under /proc goes away with it. The
            // second figure is the highest resident size so far.
            var (resident, peak) = (Status(game, "VmRSS"), Status(game, "VmHWM"));
            // Asks the program to end by itself; Kill below forces it only when it has not gone in
            // time.
            _ = Kill(game.Id, SigTerm);
            if (!game.WaitForExit(Patience))
                game.Kill();
            return (double.Parse(shown.Groups[1].Value), resident, peak);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static string Read(string path)
    {
        try
        {
            // The sharing flags let the log be opened while the program still writes to it.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            // No log yet counts as an empty one, so the caller keeps polling.
            return "";
        }
        catch (DirectoryNotFoundException)
        {
            return "";
        }
    }

    // In kilobytes, as the kernel reports it.
    private static long Status(Process process, string field) => File.ReadLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith(field + ':', StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]))
        .First();

    /// <summary>
    /// The group catches the milliseconds: "First frame shown 412 ms after the start" gives 412. A
    /// half-written line does not match until its end is there.
    /// </summary>
    [GeneratedRegex(@"First frame shown (\d+) ms after the start")]
    private static partial Regex FirstFrame();

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
