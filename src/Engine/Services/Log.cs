using Microsoft.Extensions.Logging;

namespace Timberkeep.Engine;

/// <summary>The running game's log. Code on another thread takes <see cref="Logger"/> along from the main thread.</summary>
public static class Log
{
    public static ILogger Logger => GameLoop.Current.Host.Logger;

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>For an exception that nobody expected, which is a bug: it is logged with its stack, and it fails a test.</summary>
    public static void Exception(Exception exception, string message) => Write(LogLevel.Critical, message, exception);

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        Logger.Log(level, default, message, exception, static (text, _) => text);
}
