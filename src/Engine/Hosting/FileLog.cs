using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Engine;

/// <summary>
/// A logger that writes to a <see cref="BoundedFile"/> on a thread of its own, so that a slow disk never holds the thread that
/// logs: a line is handed over and written moments later. <see cref="Flush"/> waits until every line logged so far is written,
/// as a crash must before the process ends; <see cref="Dispose"/> writes what is left and closes.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    // Long enough for a slow disk to take a crash's last lines, short enough that a hung disk does not hold the exit.
    private static readonly TimeSpan FlushPatience = TimeSpan.FromSeconds(5);

    private readonly BoundedFile file;
    private readonly TimeProvider time;
    private readonly BlockingCollection<object> queue = [];
    private readonly Thread writer;

    public FileLog(BoundedFile file, TimeProvider time)
    {
        (this.file, this.time) = (file, time);
        writer = new Thread(Write) { IsBackground = true, Name = "Log writer" };
        writer.Start();
    }

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        var line = $"{time.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {logLevel,-11} {formatter(state, exception)}";
        line = exception == null ? line : $"{line}{Environment.NewLine}{exception}";
        if (!TryHandOver(line))
            file.AppendLine(line);
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>Waits until the lines logged so far are in the file, or a few seconds have passed.</summary>
    public void Flush()
    {
        if (Environment.CurrentManagedThreadId == writer.ManagedThreadId)
            return;
        // Not disposed: the writer may set it after the wait has given up.
        var written = new ManualResetEventSlim();
        if (TryHandOver(written))
            written.Wait(FlushPatience);
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        writer.Join(FlushPatience);
    }

    private bool TryHandOver(object item)
    {
        try
        {
            return queue.TryAdd(item);
        }
        catch (InvalidOperationException)
        {
            // Closed: the caller writes the line itself.
            return false;
        }
    }

    private void Write()
    {
        foreach (var item in queue.GetConsumingEnumerable())
        {
            if (item is string line)
                file.AppendLine(line);
            else
                ((ManualResetEventSlim)item).Set();
        }
    }
}
