using System.Diagnostics;

namespace Timberkeep.Bench;

/// <summary>
/// Twenty short duels against the computer, one after another in one game, with the local services in the same process.
/// What the process holds after the second and after the twentieth, each after a full collection, shows whether matches leak.
/// </summary>
internal static class ManyMatches
{
    private const int Matches = 20;
    private const int Early = 2;

    // Drawing now and then keeps the drawing caches in the figures without drawing every frame of twenty matches.
    private const int DrawEvery = 10;

    public static void Run(RenderTarget target)
    {
        Console.WriteLine();
        Console.WriteLine($"Memory over {Matches} duels against the computer, the services in the same process");
        using var game = new BenchGame(target) { DrawEvery = DrawEvery };
        game.EnterLobby();
        var early = default(Footprint);
        var started = Stopwatch.StartNew();
        List<double> heaps = [];
        for (var match = 1; match <= Matches; match++)
        {
            game.PlayDuel();
            game.RunFor(1);
            if (match == Early)
                early = Measure($"after {match} matches ");
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        }

        Console.WriteLine($"  managed heap after each match, MB: {string.Join(" ", heaps.Select(heap => $"{heap:F1}"))}");

        var late = Measure($"after {Matches} matches");
        Console.WriteLine($"  growth from {Early} to {Matches}: working set {late.WorkingSet / early.WorkingSet - 1:+0.0%;-0.0%}, "
            + $"managed heap {late.Heap / early.Heap - 1:+0.0%;-0.0%}, in {started.Elapsed.TotalSeconds:F0} s");
    }

    private static Footprint Measure(string when)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        var footprint = new Footprint(process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));
        Console.WriteLine($"  {when}  working set {footprint.WorkingSet / Megabyte,6:F1} MB   managed heap {footprint.Heap / Megabyte,6:F1} MB   "
            + $"peak working set {process.PeakWorkingSet64 / Megabyte:F1} MB");
        return footprint;
    }

    private const double Megabyte = 1 << 20;

    private readonly record struct Footprint(double WorkingSet, double Heap);
}
