using Timberkeep.Protocol;

namespace Timberkeep.Core;

// Times as the servers send them. A server of another make or version may send ticks that the calendar cannot hold.
public static partial class Util
{
    /// <summary>A time from the servers as UTC, or null for one that cannot be read, which is logged the first time it is seen.</summary>
    /// <param name="what">Names the time in the log.</param>
    public static DateTime? ReadServerTime(long binaryTime, string what)
    {
        if (BinaryDateTime.TryRead(binaryTime, out var time))
            return time;

        if (PerGame<UnreadableTimes>.Value.Seen.Add((what, binaryTime)))
            Log.Warning($"Unreadable time {what} === {binaryTime}");
        return null;
    }

    /// <summary>Whether a time from the servers has been reached. One of unspecified kind counts as UTC; one that cannot be read counts as reached.</summary>
    public static bool IsTimeOver(long binaryTime, string what = "time") =>
        ReadServerTime(binaryTime, what) is not { } time || Clock.UtcNow >= time;

    private sealed class UnreadableTimes
    {
        public HashSet<(string What, long Value)> Seen { get; } = [];
    }
}
