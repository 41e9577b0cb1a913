using System.Text.Json.Nodes;

namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>The lines of the local analytics file.</summary>
    public List<JsonNode> AnalyticsLines()
    {
        var path = Path.Combine(DataFolder, LocalAnalytics.FileName);
        if (!File.Exists(path))
            return [];
        using var reader = new StreamReader(path, new FileStreamOptions { Share = FileShare.ReadWrite | FileShare.Delete });
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!)];
    }

    /// <summary>The names of the events sent so far on a channel: "analytics" or "attribution".</summary>
    public List<string> SentEvents(string channel = "analytics") =>
        [.. AnalyticsLines().Where(line => (string?)line["channel"] == channel).Select(line => (string)line["name"]!)];
}
