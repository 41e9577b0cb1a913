using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Timberkeep.Engine;

namespace Timberkeep.Bench;

/// <summary>
/// What a line of the game's log costs the thread that logs it, made up and then written to the file there and then, as the
/// game once wrote it, or queued for the log's own writer, as it does now. The two take turns, a line each, in files of their
/// own.
/// </summary>
internal static class LogWriting
{
    private const int Lines = 2000;

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine($"{Lines:N0} lines of the log, written on the logging thread or handed to a writer");
        var folder = Directory.CreateTempSubdirectory("timberkeep-bench-log-");
        try
        {
            using var direct = new BoundedFile(Path.Combine(folder.FullName, "direct.log"));
            using var handedFile = new BoundedFile(Path.Combine(folder.FullName, "handed.log"));
            using var handed = new FileLog(handedFile, TimeProvider.System);
            var (writing, handing) = (new List<double>(Lines), new List<double>(Lines));
            for (var i = 0; i < Lines; i++)
            {
                var start = Stopwatch.GetTimestamp();
                direct.AppendLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {LogLevel.Information,-11} Scene loaded: LobbyScene, line {i}");
                writing.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                start = Stopwatch.GetTimestamp();
                handed.LogInformation("Scene loaded: LobbyScene, line {Number}", i);
                handing.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                // About as often as the game logs, so that the writer is idle between lines, as it mostly is.
                Thread.Sleep(1);
            }

            foreach (var (way, times) in new[] { ("written", writing), ("handed-over", handing) })
            {
                Console.WriteLine($"  {way,-12} median {FrameSamples.Percentile(times, 50) * 1000,7:F1} µs   99th percentile "
                    + $"{FrameSamples.Percentile(times, 99) * 1000,7:F1} µs   longest {times.Max() * 1000,8:F1} µs");
                Figures.Report($"log.{way}.median", FrameSamples.Percentile(times, 50) * 1000, "µs");
                Figures.Report($"log.{way}.99th", FrameSamples.Percentile(times, 99) * 1000, "µs");
                Figures.Report($"log.{way}.longest", times.Max() * 1000, "µs");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
