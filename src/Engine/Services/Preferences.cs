using System.Text.Json;
using System.Text.Json.Serialization;

namespace Timberkeep.Engine;

/// <summary>
/// Small values kept between runs. Every change is saved at once, on a worker, changes in the order they were made; the
/// game waits for the last save when it ends. A save waits for the disk to hold it before it replaces the file, which no
/// frame should wait for: a duel's end marks several values.
/// </summary>
public static partial class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => PerGame<Store>.Value;

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string Text(string key, string fallback = "") => Current.Values.GetValueOrDefault(key) ?? fallback;

    public static int Number(string key, int fallback = 0) => int.TryParse(Text(key), out var number) ? number : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString());

    public static void Set(string key, string value)
    {
        if (Current.Values.GetValueOrDefault(key) == value)
            return;
        Current.Values[key] = value;
        Current.Save();
    }

    /// <summary>Sets a flag to 1, and returns true only the first time.</summary>
    public static bool MarkOnce(string key)
    {
        var first = Number(key) == 0;
        Set(key, 1);
        return first;
    }

    public static void Remove(string key)
    {
        if (Current.Values.Remove(key))
            Current.Save();
    }

    public static void Clear()
    {
        Current.Values.Clear();
        Current.Save();
    }

    /// <summary>Waits until every change made so far is on the disk, as the game does when it ends.</summary>
    public static void WaitForSaves() => Current.WaitForSaves();

    private sealed class Store : IDisposable
    {
        private readonly string path = Path.Combine(GameLoop.Current.Host.DataFolder, FileName);
        private readonly Microsoft.Extensions.Logging.ILogger log = Log.Logger;
        private readonly Lock latestLock = new();
        private byte[]? latest;
        private Task writing = Task.CompletedTask;

        public Store()
        {
            try
            {
                if (File.Exists(path))
                    Load();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be read: {exception.Message}");
            }
        }

        public Dictionary<string, string> Values { get; private set; } = [];

        // The values are taken as they stand now; a worker writes the newest taken, so that changes made together are
        // written once.
        public void Save()
        {
            var contents = JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringString);
            lock (latestLock)
            {
                var queued = latest != null;
                latest = contents;
                if (queued)
                    return;
            }

            writing = writing.ContinueWith(_ => WriteLatest(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }

        public void WaitForSaves() => writing.Wait();

        public void Dispose() => WaitForSaves();

        private void WriteLatest()
        {
            byte[] contents;
            lock (latestLock)
                (contents, latest) = (latest!, null);
            try
            {
                AtomicFile.Write(path, contents);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                log.Log(Microsoft.Extensions.Logging.LogLevel.Error, default, $"The preferences could not be saved: {exception.Message}", null, static (text, _) => text);
            }
        }

        private void Load()
        {
            try
            {
                Values = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferencesJson.Default.DictionaryStringString) ?? [];
            }
            catch (JsonException exception)
            {
                File.Move(path, path + ".damaged", overwrite: true);
                Log.Warning($"The preferences were damaged and have been set aside as {FileName}.damaged: {exception.Message}");
            }
        }
    }

    // Generated ahead, since finding out by reflection how to write a dictionary took a frame.
    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class PreferencesJson : JsonSerializerContext;
}
