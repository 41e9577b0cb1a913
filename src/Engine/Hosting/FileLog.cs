/*
 * Formats each entry at Information or above as a line stamped in UTC and appends it to the file,
 * with any exception's text starting on the next line.
 */
using Microsoft.Extensions.Logging;

namespace Timberkeep.Engine;

/// <summary>A logger that writes to a <see cref="BoundedFile"/>.</summary>
public sealed class FileLog(BoundedFile file, TimeProvider time) : ILogger
{
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        // The level is padded to 11 characters, the length of "Information", so messages line up.
        var line = $"{time.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {logLevel,-11} {formatter(state, exception)}";
        file.AppendLine(exception == null ? line : $"{line}{Environment.NewLine}{exception}");
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;
}
