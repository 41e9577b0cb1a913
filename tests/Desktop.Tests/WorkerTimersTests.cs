using Microsoft.Extensions.Time.Testing;
using Timberkeep.Bench;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// The bench runs the services' timers as a real clock does, on workers: a callback that ran on the thread that moved the clock on
/// would be timed as part of the game's frame.
/// </summary>
public sealed class WorkerTimersTests
{
    [Fact]
    public async Task A_timers_callback_runs_with_its_state_off_the_thread_that_moved_the_clock_on()
    {
        var clock = new FakeTimeProvider();
        var fired = new TaskCompletionSource<(object? State, int Thread)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var state = new object();
        using var timer = new WorkerTimers(clock).CreateTimer(
            given => fired.TrySetResult((given, Environment.CurrentManagedThreadId)), state, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);

        var mover = Environment.CurrentManagedThreadId;
        clock.Advance(TimeSpan.FromSeconds(1));

        var (given, thread) = await fired.Task.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Same(state, given);
        Assert.NotEqual(mover, thread);
    }
}
