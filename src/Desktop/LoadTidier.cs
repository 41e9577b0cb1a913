using System.Diagnostics;
using Timberkeep.Engine;

namespace Timberkeep.Desktop;

/// <summary>
/// Gives back what a scene left behind, in the frame whose load replaced it, behind the load's cover: the collector compacts
/// the whole heap, and the C library's allocator hands the system what it holds free. A duel leaves tens of megabytes of its
/// objects in the collector's oldest generation, which, left to itself, kept their room as gaps among the lobby's objects for
/// the rest of the run. The first scene follows nothing, and a scene loaded beside another (under the loading screen) drops
/// nothing, so neither is tidied after.
/// </summary>
internal sealed class LoadTidier : IDisposable
{
    private int generation;

    private LoadTidier()
    {
        generation = Scenes.Generation;
        Scenes.Loaded += Tidy;
    }

    /// <summary>How many loads it tidied after.</summary>
    public int Tidied { get; private set; }

    /// <summary>How long the tidying took, all told.</summary>
    public TimeSpan Took { get; private set; }

    /// <summary>Tidies after the loads of the current game's scenes until disposed.</summary>
    public static LoadTidier Start() => new();

    public void Dispose() => Scenes.Loaded -= Tidy;

    private void Tidy(Scene scene)
    {
        var (before, now) = (generation, Scenes.Generation);
        generation = now;
        if (now == before || before == 0)
            return;

        var start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.GiveBackFree();
        Took += Stopwatch.GetElapsedTime(start);
        Tidied++;
    }
}
