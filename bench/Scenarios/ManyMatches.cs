namespace Timberkeep.Bench;

/// <summary>
/// Twenty duels against the computer, one after another in one game, each defended as a player would, with the local services
/// in the same process. What the system says the process holds (its resident set) after each one shows whether matches leak;
/// the bench collects nothing and gives nothing back by force, beyond what the program does itself as scenes load.
/// </summary>
internal static class ManyMatches
{
    private const int Matches = 20;

    // The figures that a player would compare: a session of a couple of matches and one of twenty.
    private const int Couple = 2;

    // Drawing now and then keeps the drawing caches in the figures without drawing every frame of twenty matches.
    private const int DrawEvery = 10;

    public static void Run(RenderTarget target)
    {
        Console.WriteLine();
        Console.WriteLine($"Memory over {Matches} defended duels against the computer, the services in the same process");
        using var game = new BenchGame(target) { DrawEvery = DrawEvery };

        // As the program does: what the warmer compiles is kept for the whole run.
        _ = Desktop.CodeWarmer.StartForTheGame();
        game.EnterLobby();
        List<double> resident = [];
        List<(double Gpu, double Committed)> held = [];
        for (var match = 1; match <= Matches; match++)
        {
            game.PlayDuel(defend: true);
            game.RunFor(1);
            resident.Add(Status("VmRSS"));
            held.Add((GpuCacheMegabytes(target), GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte));
        }

        game.Log.ThrowIfFailed();
        Console.WriteLine($"  resident after each match, MB: {string.Join(" ", resident.Select(megabytes => $"{megabytes:F0}"))}");
        var (couple, last, peak) = (resident[Couple - 1], resident[^1], Status("VmHWM"));
        Console.WriteLine($"  after {Couple} matches {couple:F0} MB, after {Matches} {last:F0} MB ({last / couple - 1:+0.0%;-0.0%;+0.0%}); peak {peak:F0} MB");
        Console.WriteLine($"  the drawing library's GPU resources after each match, MB: {string.Join(" ", held.Select(bytes => $"{bytes.Gpu:F0}"))}");
        Console.WriteLine($"  the collector's committed memory after each match, MB: {string.Join(" ", held.Select(bytes => $"{bytes.Committed:F0}"))}");
        Console.WriteLine($"  the loads tidied after {game.Tidied}, {game.TidyingTook.TotalMilliseconds / Math.Max(game.Tidied, 1):F0} ms each on average");
        Figures.Report($"memory.after-{Couple}", couple, "MB");
        Figures.Report($"memory.after-{Matches}", last, "MB");
        Figures.Report($"memory.growth-{Couple}-to-{Matches}", (last / couple - 1) * 100, "%");
        Figures.Report("memory.peak", peak, "MB");
    }

    private const double Megabyte = 1024 * 1024;

    // The budgeted textures and buffers that the drawing library keeps on the GPU: on a driver that draws on the CPU, system
    // memory. The sprites' atlases are not counted in it.
    private static double GpuCacheMegabytes(RenderTarget target)
    {
        long bytes = 0;
        target.Gpu?.GetResourceCacheUsage(out _, out bytes);
        return bytes / Megabyte;
    }

    // In megabytes, from what the kernel reports in kilobytes.
    private static double Status(string field) => File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith(field + ':', StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0)
        .First();
}
