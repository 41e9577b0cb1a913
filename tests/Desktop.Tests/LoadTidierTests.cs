using Timberkeep.Engine.Tests;

namespace Timberkeep.Desktop.Tests;

public sealed class LoadTidierTests
{
    [Fact]
    public void Compacts_the_heap_after_each_load_that_replaces_the_scenes_but_the_first()
    {
        using var game = new TestHost();
        Scenes.Register("First", _ => { });
        Scenes.Register("Next", _ => { });
        Scenes.Register("Beside", _ => { });
        using var tidier = LoadTidier.Start();

        List<int> tidied = [];
        foreach (var (scene, additive) in new[] { ("First", false), ("Next", false), ("Beside", true), ("First", false) })
        {
            Scenes.Load(scene, additive);
            game.Step();
            tidied.Add(tidier.Tidied);
        }

        Assert.Equal([0, 1, 1, 2], tidied);
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Compacted);
    }
}
