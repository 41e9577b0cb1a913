/*
 * Checks that AllocationMeter.Measure keeps a heavy first pass of 64 KB even though a collection
 * ran during it; the second pass allocates nothing, so measuring again would hide it.
 */
namespace Timberkeep.Engine.Tests;

[Collection(AllocationMeter.Alone)]
public sealed class AllocationMeterTests
{
    [Fact]
    public void A_first_pass_that_allocates_heavily_is_charged_although_the_collector_ran_in_it()
    {
        var passes = 0;
        void FirstPassAllocates()
        {
            if (passes++ > 0)
                return;
            for (var i = 0; i < 64; i++)
                GC.KeepAlive(new byte[1024]);
            GC.Collect(0);
        }

        Assert.InRange(AllocationMeter.Measure(FirstPassAllocates), 64 * 1024, long.MaxValue);
    }
}
