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

    private static readonly Dictionary<string, string> NoValues = [];

    private readonly BoundedFile file = new(Path.Combine(GameLoop.Current.Host.DataFolder, FileName), MaxBytes);
    private string applicationIdentifier = "";
    private IConversionListener? listener;

    public Task<DependencyStatus> CheckDependencies()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file.Path)!);
            File.Open(file.Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(DependencyStatus.StorageUnavailable);
        }
    }

    public void LogEvent(string name) => Write(Analytics, name, NoValues);

    public void LogEvent(string name, string parameter, int value) =>
        Write(Analytics, name, new Dictionary<string, int> { [parameter] = value });

    // The key is a secret and a file needs none, so it is dropped here.
    public void Initialise(string developerKey, string applicationIdentifier, IConversionListener listener) =>
        (this.applicationIdentifier, this.listener) = (applicationIdentifier, listener);

    public void Start()
    {
        Note(nameof(Start), applicationIdentifier);
        listener?.onConversionDataFail("Attribution is local, so there is no conversion data.");
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Write(Attribution, name, values);

    public void Note(string source, string text) => Write(AttributionLog, source, new { text });

    public void Dispose() => file.Dispose();

    private void Write(string channel, string name, object values) =>
        file.AppendLine(JsonSerializer.Serialize(new { time = Clock.UtcNow, channel, name, values }));
}
