using Timberkeep.Desktop;

namespace Timberkeep.Desktop.Tests;

public sealed class SpareTimeCollectorTests
{
    private const long Budget = 96 * 1024;

    /// <summary>
    /// Of the 96 KB budget, 80 is five sixths and 32 a third; the second case lacks only time, the
    /// third only allocation.
    /// </summary>
    [Theory]
    [InlineData(10, 80, true)]
    [InlineData(5, 80, false)]
    [InlineData(10, 32, false)]
    public void Collects_the_young_only_with_time_to_spare_and_most_of_the_budget_allocated(int spareMilliseconds, int kilobytes, bool collects)
    {
        var collector = new SpareTimeCollector(Budget);
        var spare = TimeSpan.FromMilliseconds(spareMilliseconds);

        // The first look learns when the last collection was.
        Assert.False(collector.Use(spare));
        var before = GC.CollectionCount(0);
        // At 81,920 bytes the larger array stays under the runtime's 85,000-byte limit for large
        // objects, so it is allocated among the young.
        GC.KeepAlive(new byte[kilobytes * 1024]);
        Assert.Equal(collects, collector.Use(spare));
        if (collects)
            Assert.True(GC.CollectionCount(0) > before);
    }
}
