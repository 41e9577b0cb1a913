using System.Text.Json;

namespace Timberkeep.Startup;

/// <summary>Tells each version of the client which authentication server to use.</summary>
public sealed class VersionTable
{
    public List<VersionData> VersionTableList { get; init; } = [];

    /// <summary>Null when the text is no version table.</summary>
    public static VersionTable? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<VersionTable>(json) is { VersionTableList: not null } table ? table : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

public sealed class VersionData
{
    public string Version { get; set; } = "";

    /// <summary>Host and port, joined by a colon.</summary>
    public string ServerUrl { get; set; } = "";
}
