using Microsoft.Extensions.Time.Testing;

namespace Timberkeep.Bench;

/// <summary>
/// The bench's fake clock as the local services see it, with their timers fired on the thread pool as a real clock fires them,
/// rather than inline on the thread that moves the clock on: otherwise each room's ticker, the computer player and a match's
/// settlement would run inside the game's frame that advanced the time.
/// </summary>
internal sealed class WorkerTimers(FakeTimeProvider clock) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();

    public override long GetTimestamp() => clock.GetTimestamp();

    public override long TimestampFrequency => clock.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        clock.CreateTimer(given => ThreadPool.UnsafeQueueUserWorkItem(_ => callback(given), null), state, dueTime, period);
}
