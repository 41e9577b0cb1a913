/*
 * Links the platform's logging to LogFile by being provider and logger at once. A single object
 * therefore serves all categories, and their names are not recorded.
 */
using Microsoft.Extensions.Logging;

namespace Timberkeep.LocalServices.Logging;

/// <summary>Puts the services' own warnings and errors into the log file.</summary>
internal sealed class LogFileProvider(LogFile file) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? error, Func<TState, Exception?, string> formatter)
    {
        // Callers need not ask IsEnabled first, so the level is checked again.
        if (IsEnabled(logLevel))
        {
            // LogFile blanks line breaks, so a stack trace stays on one line.
            file.Write(logLevel.ToString(), $"{formatter(state, error)} {error}");
        }
    }

    public void Dispose()
    {
    }
}
