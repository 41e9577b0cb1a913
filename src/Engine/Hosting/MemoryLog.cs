using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Engine;

/// <summary>A logger that keeps its latest entries for a test to look at; the oldest go, as lines of a bounded log file do.</summary>
public sealed class MemoryLog : ILogger
{
    private readonly ConcurrentQueue<Entry> entries = new();
    private readonly ConcurrentQueue<Entry> failures = new();
    private int count;

    /// <summary>How many entries are kept: far more than a test writes, far fewer than an hour of play.</summary>
    public int Capacity { get; init; } = 20_000;

    public IEnumerable<Entry> Entries => entries;

    public IEnumerable<string> Errors => entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message);

    public bool Mentions(string text) => entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Throws for the oldest exception that escaped a callback and has not been thrown yet.</summary>
    public void ThrowIfFailed()
    {
        if (failures.TryDequeue(out var failure))
            throw new InvalidOperationException(failure.Message, failure.Exception);
    }

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var entry = new Entry(logLevel, formatter(state, exception), exception);
        entries.Enqueue(entry);
        if (Interlocked.Increment(ref count) > Capacity && entries.TryDequeue(out _))
            Interlocked.Decrement(ref count);
        if (logLevel == LogLevel.Critical)
            failures.Enqueue(entry);
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public sealed record Entry(LogLevel Level, string Message, Exception? Exception);
}
