using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Bench;

/// <summary>
/// The log as the program keeps it, a line at a time to a bounded file in the data folder, beside the bench's own in memory,
/// which fails a run on an exception that escaped. What the file's writes cost the game's thread is counted.
/// </summary>
internal sealed class GameLikeLog : ILogger, IDisposable
{
    private readonly MemoryLog memory;
    private readonly BoundedFile file;
    private readonly FileLog written;
    private readonly int gameThread = Environment.CurrentManagedThreadId;
    private long gameThreadTicks;
    private long longestTicks;

    /// <param name="time">The game's clock, for the lines' times.</param>
    public GameLikeLog(MemoryLog memory, string dataFolder, TimeProvider time)
    {
        this.memory = memory;
        file = new BoundedFile(Path.Combine(dataFolder, "timberkeep.log"));
        written = new FileLog(file, time);
    }

    /// <summary>The lines written on the game's thread, all that took, and the longest.</summary>
    public (int Lines, TimeSpan Spent, TimeSpan Longest) OnGameThread =>
        (Lines, Stopwatch.GetElapsedTime(0, gameThreadTicks), Stopwatch.GetElapsedTime(0, longestTicks));

    private int Lines { get; set; }

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        memory.Log(logLevel, eventId, state, exception, formatter);
        if (!written.IsEnabled(logLevel))
            return;

        var start = Stopwatch.GetTimestamp();
        written.Log(logLevel, eventId, state, exception, formatter);
        if (Environment.CurrentManagedThreadId != gameThread)
            return;

        var ticks = Stopwatch.GetTimestamp() - start;
        (Lines, gameThreadTicks, longestTicks) = (Lines + 1, gameThreadTicks + ticks, Math.Max(longestTicks, ticks));
    }

    public bool IsEnabled(LogLevel logLevel) => memory.IsEnabled(logLevel);

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => memory.BeginScope(state);

    public void Dispose() => file.Dispose();
}
