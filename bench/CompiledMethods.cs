using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Timberkeep.Bench;

/// <summary>
/// Hears from the runtime of every method that it compiles as the program runs, on which thread and when, so that a slow frame
/// can say which methods it compiled. The runtime's events arrive late, on a thread of their own: read them once the frames
/// are over.
/// </summary>
internal sealed partial class CompiledMethods : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Compiling = (EventKeywords)0x10;

    // Long enough for the runtime's last events to be handed over.
    private static readonly TimeSpan Lateness = TimeSpan.FromSeconds(2);

    private readonly List<(ulong Thread, DateTime Time, string Name)> compiled = [];

    /// <summary>The system's number of the calling thread, as the runtime's events give it.</summary>
    public static ulong CurrentThread => OperatingSystem.IsLinux() ? (ulong)ThreadOnLinux() : 0;

    /// <summary>
    /// The methods that the given thread began to compile from one time to another, outside the times set aside, in the order it did.
    /// </summary>
    public IReadOnlyList<string> On(ulong thread, DateTime from, DateTime to, IReadOnlyList<(DateTime From, DateTime To)> aside)
    {
        lock (compiled)
        {
            return [.. compiled
                .Where(method => method.Thread == thread && method.Time >= from && method.Time <= to)
                .Where(method => !aside.Any(span => method.Time >= span.From && method.Time <= span.To))
                .Select(method => method.Name)];
        }
    }

    /// <summary>Waits for the events still on their way.</summary>
    public void Settle() => Thread.Sleep(Lateness);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeEvents)
            EnableEvents(source, EventLevel.Verbose, Compiling);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName?.StartsWith("MethodJittingStarted", StringComparison.Ordinal) != true || written.Payload == null)
            return;

        var names = written.PayloadNames!;
        string Field(string name) => names.IndexOf(name) is >= 0 and var at ? written.Payload[at] as string ?? "" : "";
        var name = $"{Field("MethodNamespace")}.{Field("MethodName")}";
        lock (compiled)
            compiled.Add((Convert.ToUInt64(written.OSThreadId), written.TimeStamp.ToUniversalTime(), name));
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadOnLinux();
}
