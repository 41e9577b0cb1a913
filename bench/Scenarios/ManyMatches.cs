using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Timberkeep.Bench;

/// <summary>
/// Thirty-five short duels against the computer, one after another in one game, with the local services in the same process.
/// What the process holds after the second, the twentieth, the fifteenth and the thirty-fifth, each after a full collection,
/// shows whether matches leak.
/// </summary>
internal static class ManyMatches
{
    private const int Matches = 35;

    // The first duels still fill caches, pools and the runtime's compiled code: the managed heap rises until about the thirteenth
    // and is flat from there to the fortieth, within 0.5 MB. Growth counts from after that warm-up, over twenty duels.
    private const int Early = 15;

    // The figures that a player would compare: a session of a couple of matches and one of twenty.
    private const int Couple = 2;
    private const int Twenty = 20;

    // Drawing now and then keeps the drawing caches in the figures without drawing every frame of twenty matches.
    private const int DrawEvery = 10;

    public static void Run(RenderTarget target)
    {
        Console.WriteLine();
        Console.WriteLine($"Memory over {Matches} duels against the computer, the services in the same process");
        using var game = new BenchGame(target) { DrawEvery = DrawEvery };
        game.EnterLobby();
        var (early, couple, twenty) = (default(Footprint), default(Footprint), default(Footprint));
        var started = Stopwatch.StartNew();
        List<double> heaps = [];
        for (var match = 1; match <= Matches; match++)
        {
            game.PlayDuel();
            game.RunFor(1);
            if (match == Couple)
                couple = Measure($"after {match} matches  ");
            if (match == Early)
                early = Measure($"after {match} matches ");
            if (match == Twenty)
                twenty = Measure($"after {match} matches ");
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        }

        Console.WriteLine($"  managed heap after each match, MB: {string.Join(" ", heaps.Select(heap => $"{heap:F1}"))}");

        var late = Measure($"after {Matches} matches");
        Console.WriteLine($"  growth from {Couple} to {Twenty}: working set {twenty.WorkingSet / couple.WorkingSet - 1:+0.0%;-0.0%}, "
            + $"managed heap {twenty.Heap / couple.Heap - 1:+0.0%;-0.0%}");
        Console.WriteLine($"  growth from {Early} to {Matches}: working set {late.WorkingSet / early.WorkingSet - 1:+0.0%;-0.0%}, "
            + $"managed heap {late.Heap / early.Heap - 1:+0.0%;-0.0%}, in {started.Elapsed.TotalSeconds:F0} s");
    }

    private static Footprint Measure(string when)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        var retained = process.WorkingSet64;

        // The C heap keeps what native code has freed for its next allocations, and gives back the pages only when asked; what is
        // left is what the process really holds. Both figures are shown.
        if (OperatingSystem.IsLinux())
            _ = MallocTrim(0);
        process.Refresh();
        var footprint = new Footprint(process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));
        Console.WriteLine($"  {when}  working set {footprint.WorkingSet / Megabyte,6:F1} MB ({retained / Megabyte:F1} before the C heap gave back "
            + $"its free pages)   managed heap {footprint.Heap / Megabyte,6:F1} MB   peak working set {process.PeakWorkingSet64 / Megabyte:F1} MB");
        return footprint;
    }

    private const double Megabyte = 1 << 20;

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    private readonly record struct Footprint(double WorkingSet, double Heap);
}
