/*
 * Implements both analytics interfaces over one file. Events, attribution events and notes all go
 * through Write, which builds one JSON object per call and appends it as a line; the channel tells
 * the three kinds apart. Initialise has to precede Start, which notes the stored identifier and
 * answers the stored listener.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Timberkeep.Core;

/// <summary>Analytics and attribution as JSON lines in a bounded file of the data folder. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAnalyticsService, IAttributionService, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private const int MaxBytes = 256 * 1024;
    private const string Analytics = "analytics";
    private const string Attribution = "attribution";
    private const string AttributionLog = "attribution-log";

    private readonly BoundedFile file = new(Path.Combine(GameLoop.Current.Host.DataFolder, FileName), MaxBytes);
    private string applicationIdentifier = "";
    private IConversionListener? listener;

    /// <summary>
    /// The work is done before the method returns, and a file or access error becomes a status
    /// instead of an exception.
    /// </summary>
    public Task<DependencyStatus> CheckDependencies()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
            // Opening for writing proves access without changing existing content. The wide
            // sharing lets it succeed beside another handle that shares the file.
            File.Open(file.Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(DependencyStatus.StorageUnavailable);
        }
    }

    public void LogEvent(string name) => Write(Analytics, name, _ => { });

    public void LogEvent(string name, string parameter, int value) =>
        Write(Analytics, name, json => json.WriteNumber(parameter, value));

    // The key is a secret and a file needs none, so it is dropped here.
    public void Initialise(string developerKey, string applicationIdentifier, IConversionListener listener) =>
        (this.applicationIdentifier, this.listener) = (applicationIdentifier, listener);

    /// <summary>
    /// Calls the listener synchronously with a failure, which ends the exchange: no success
    /// callback follows.
    /// </summary>
    public void Start()
    {
        Note(nameof(Start), applicationIdentifier);
        listener?.onConversionDataFail("Attribution is local, so there is no conversion data.");
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Write(Attribution, name, json =>
    {
        foreach (var (key, value) in values)
            json.WriteString(key, value);
    });

    public void Note(string source, string text) => Write(AttributionLog, source, json => json.WriteString("text", text));

    public void Dispose() => file.Dispose();

    // Written by hand rather than serialised, since finding out how to serialise a type by reflection took a frame.
    private void Write(string channel, string name, Action<Utf8JsonWriter> writeValues)
    {
        var line = new ArrayBufferWriter<byte>();
        // The writer buffers, so it must be disposed, and thereby flushed, before the line is read
        // below.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow);
            json.WriteString("channel", channel);
            json.WriteString("name", name);
            // A nested object keeps a parameter called "name" or "time" from clashing with the
            // line's own fields, as in "values":{"name":3}.
            json.WriteStartObject("values");
            writeValues(json);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        // The writer does not indent and escapes line breaks inside strings, so each record stays
        // on one line.
        file.AppendLine(Encoding.UTF8.GetString(line.WrittenSpan));
    }
}
