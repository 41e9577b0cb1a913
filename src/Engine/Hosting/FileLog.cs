using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Engine;

/// <summary>
/// A logger that writes to a <see cref="BoundedFile"/> on a thread of its own, so that the disk never holds the thread that
/// logs: a line is queued, which wakes nobody, and the writer looks for lines every few milliseconds. <see cref="Flush"/> waits
/// until every line logged so far is written, as a crash must before the process ends; <see cref="Dispose"/> writes what is
/// left and closes, and a line logged after that is written there and then.
/// </summary>
public sealed class FileLog : ILogger, IDisposable
{
    // Waking the writer for each line cost the logging thread as much as writing the line itself.
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(20);

    // Long enough for a slow disk to take a crash's last lines, short enough that a hung disk does not hold the exit.
    private static readonly TimeSpan FlushPatience = TimeSpan.FromSeconds(5);

    private readonly BoundedFile file;
    private readonly TimeProvider time;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Lock writing = new();
    private readonly Thread writer;
    private volatile bool closed;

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
        lines.Enqueue(exception == null ? line : $"{line}{Environment.NewLine}{exception}");
        if (closed)
        {
            lock (writing)
                WriteQueued();
        }
    }

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>Writes the lines logged so far, on this thread, waiting a few seconds at most for the writer to finish its own.</summary>
    public void Flush()
    {
        if (writing.TryEnter(FlushPatience))
        {
            try
            {
                WriteQueued();
            }
            finally
            {
                writing.Exit();
            }
        }
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        wake.Set();
        writer.Join(FlushPatience);
        Flush();
    }

    private void Write()
    {
        while (!closed)
        {
            wake.WaitOne(Interval);
            lock (writing)
                WriteQueued();
        }
    }

    private void WriteQueued()
    {
        while (lines.TryDequeue(out var line))
            file.AppendLine(line);
    }
}
