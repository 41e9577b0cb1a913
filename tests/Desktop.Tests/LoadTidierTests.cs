/*
 * Loads scenes in a test host under the collector settings of the game and checks after which
 * loads the tidier has compacted the heap.
 */
using System.Runtime;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Desktop.Tests;

public sealed class LoadTidierTests
{
    [Fact]
    public void Compacts_the_heap_after_each_load_that_replaces_the_scenes_but_the_first_with_the_collector_set_as_the_game_sets_it()
    {
        var mode = GCSettings.LatencyMode;
        Assert.True(ManagedHeap.Configure(), $"the collector kept {GCSettings.LatencyMode}");
        try
        {
            TidyAfterLoads();
        }
        finally
        {
            // The latency mode belongs to the whole process, so it is put back even when an
            // assertion fails.
            GCSettings.LatencyMode = mode;
        }
    }

    private static void TidyAfterLoads()
    {
        using var game = new TestHost();
        Scenes.Register("First", _ => { });
        Scenes.Register("Next", _ => { });
        Scenes.Register("Beside", _ => { });
        using var tidier = LoadTidier.Start();

        List<int> tidied = [];
        var collectionsBeforeTheLast = 0;
        foreach (var (scene, additive) in new[] { ("First", false), ("Next", false), ("Beside", true), ("First", false) })
        {
            // Overwritten on each pass, so it ends as the count before the fourth load. The
            // expected counts follow the loads: First 0, Next 1, Beside still 1 as it is additive,
            // First again 2. A last full collection with a higher number than this one ran during
            // or after that load.
            collectionsBeforeTheLast = GC.CollectionCount(0);
            Scenes.Load(scene, additive);
            game.Step();
            tidied.Add(tidier.Tidied);
        }

        // A collection's number is how many there have been once it has run.
        Assert.Equal([0, 1, 1, 2], tidied);
        var last = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(last.Index > collectionsBeforeTheLast && last.Compacted, $"the last full collection, number {last.Index}, compacted: {last.Compacted}");
    }
}
