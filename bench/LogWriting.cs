using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Timberkeep.Engine;

namespace Timberkeep.Bench;

/// <summary>
/// What a line of the game's log costs the thread that logs it, on the drawing thread in the game: made up and written to the
/// file there and then, as the game writes it, so that the log holds every line up to a kill.
/// </summary>
internal static class LogWriting
{
    private const int Lines = 2000;

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine($"{Lines:N0} lines of the log, written as the game writes them");
        var folder = Directory.CreateTempSubdirectory("timberkeep-bench-log-");
        try
        {
            using var file = new BoundedFile(Path.Combine(folder.FullName, "timberkeep.log"));
            var log = new FileLog(file, TimeProvider.System);
            var times = new List<double>(Lines);
            for (var i = 0; i < Lines; i++)
            {
                var start = Stopwatch.GetTimestamp();
                log.LogInformation("Scene loaded: LobbyScene, line {Number}", i);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

                // Far more often than the game logs, which is some 120 lines in a long play.
                Thread.Sleep(1);
            }

            // The first line opens the file, which the game does before its window opens.
            var (first, others) = (times[0], times.Skip(1).ToList());
            Console.WriteLine($"  the first  {first * 1000,7:F1} µs, opening the file");
            Console.WriteLine($"  the others median {FrameSamples.Percentile(others, 50) * 1000,7:F1} µs   99th percentile "
                + $"{FrameSamples.Percentile(others, 99) * 1000,7:F1} µs   longest {others.Max() * 1000,8:F1} µs");
            Figures.Report("log.first-line", first * 1000, "µs");
            Figures.Report("log.line.median", FrameSamples.Percentile(others, 50) * 1000, "µs");
            Figures.Report("log.line.99th", FrameSamples.Percentile(others, 99) * 1000, "µs");
            Figures.Report("log.line.longest", others.Max() * 1000, "µs");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
