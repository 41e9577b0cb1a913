using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Engine;

/// <summary>A logger that keeps its latest entries for a test to look at; the oldest go, as lines of a bounded log file do.</summary>
public sealed class MemoryLog : ILogger
{
    private readonly ConcurrentQueue<Entry> entries = new();
    private readonly ConcurrentQueue<Entry> failures = new();
    private readonly ThreadLocal<object?> scope = new();
    private int count;

    /// <summary>How many entries are kept: far more than a test writes, far fewer than an hour of play.</summary>
    public int Capacity { get; init; } = 20_000;

    public IEnumerable<Entry> Entries => entries;

    /// <summary>Entries that fail a test besides those of exceptions that escaped, such as an error logged within some scope.</summary>
    public Func<Entry, bool>? AlsoFails { get; set; }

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
        var entry = new Entry(logLevel, formatter(state, exception), exception, scope.Value);
        entries.Enqueue(entry);
        if (Interlocked.Increment(ref count) > Capacity && entries.TryDequeue(out _))
            Interlocked.Decrement(ref count);
        if (logLevel == LogLevel.Critical || AlsoFails?.Invoke(entry) == true)
            failures.Enqueue(entry);
    }

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>Scopes are kept per thread, so that what other threads write meanwhile is not counted in.</summary>
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull
    {
        var outer = scope.Value;
        scope.Value = state;
        return new ScopeEnd(this, outer);
    }

    /// <param name="Scope">The state of the innermost scope that the entry was written in, on its thread.</param>
    public sealed record Entry(LogLevel Level, string Message, Exception? Exception, object? Scope = null);

    private sealed class ScopeEnd(MemoryLog log, object? outer) : IDisposable
    {
        public void Dispose() => log.scope.Value = outer;
    }
}
