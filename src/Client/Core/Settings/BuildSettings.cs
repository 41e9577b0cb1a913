using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Timberkeep.Core;

/// <summary>The switches and addresses of an installation. An empty address means that there is no such page or service.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record BuildSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { RespectNullableAnnotations = true };
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The settings of the running game: the defaults, unless its host gave others at the start.</summary>
    public static BuildSettings Current
    {
        get => PerGame<State>.Value.Settings;
        set => PerGame<State>.Value.Settings = value;
    }

    /// <summary>The host is still starting the local services, and will then put their addresses into <see cref="Current"/>.</summary>
    public static bool AwaitsServices
    {
        get => PerGame<State>.Value.AwaitsServices;
        set => PerGame<State>.Value.AwaitsServices = value;
    }

    /// <summary>Online play. When off, the client simulates battles and applies lobby operations by itself.</summary>
    public bool UsingServer { get; init; } = true;

    /// <summary>The authentication server, as host:port.</summary>
    public string URL { get; init; } = "127.0.0.1:3001";

    /// <summary>The port of the log service, on the lobby's host.</summary>
    public int LogPort { get; init; } = 8123;

    public bool ConnectDevelopmentServer { get; init; }

    public string DevelopmentServerURL { get; init; } = "127.0.0.1:3001";

    /// <summary>Shows the buttons at the foot of the shop that restock it and delete the account.</summary>
    public bool DeveloperButtons { get; init; }

    /// <summary>Takes the authentication server from the version table at <see cref="VersionCheckURL"/>.</summary>
    public bool UsingVersionServer { get; init; }

    public string VersionCheckURL { get; init; } = "";

    /// <summary>The host that the version-table tool enters for the running version.</summary>
    public string VersionTableHost { get; init; } = "127.0.0.1";

    /// <summary>The host that the version-table tool enters for version 0.5.</summary>
    public string VersionTableOlderHost { get; init; } = "localhost";

    /// <summary>Appended to the device identifier in the guest login key, which gives one device several guest accounts.</summary>
    public string ChangeToken { get; init; } = "";

    /// <summary>Fetched at start-up to see whether the network is up.</summary>
    public string FirstProbeUrl { get; init; } = "";

    /// <summary>Fetched when the first probe fails.</summary>
    public string SecondProbeUrl { get; init; } = "";

    public string PatchUrl { get; init; } = "";

    public string AssetBundleUrl { get; init; } = "";

    /// <summary>Where an outdated client sends its player, on every platform but Android.</summary>
    public string StoreUrl { get; init; } = "";

    public string AndroidStoreUrl { get; init; } = "";

    public string CommunityUrl { get; init; } = "";

    /// <summary>The page about the shop's goods.</summary>
    public string ShopInfoURL { get; init; } = "";

    public LocalisedUrl TermsUrl { get; init; } = new();

    public LocalisedUrl PrivacyUrl { get; init; } = new();

    /// <summary>The first tab of the news window.</summary>
    public LocalisedUrl NoticeBoardUrl { get; init; } = new();

    /// <summary>The second tab of the news window.</summary>
    public LocalisedUrl UpdateBoardUrl { get; init; } = new();

    /// <summary>The developer key that the attribution service issued.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>Identifies the application to the attribution service on Android.</summary>
    public string PackageIdentifier { get; init; } = "game.timberkeep";

    /// <summary>Identifies the application to the attribution service everywhere else.</summary>
    public string StoreIdentifier { get; init; } = "timberkeep";

    /// <summary>Reads the settings file of each folder that has one. A later file overrides the settings it names.</summary>
    /// <exception cref="InvalidDataException">A file cannot be read or holds a bad setting; the message names both.</exception>
    public static BuildSettings Load(params ReadOnlySpan<string> folders)
    {
        var settings = new BuildSettings();
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path))
                settings = settings.OverriddenBy(path);
        }

        return settings;
    }

    private BuildSettings OverriddenBy(string path)
    {
        try
        {
            var overrides = JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient) as JsonObject
                ?? throw new JsonException("The file must hold one JSON object.");
            var merged = JsonSerializer.SerializeToNode(this, Json)!.AsObject();
            Merge(merged, overrides);
            return merged.Deserialize<BuildSettings>(Json)!;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    private static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (name, value) in overrides)
        {
            if (value is JsonObject inner && target[name] is JsonObject existing)
                Merge(existing, inner);
            else
                target[name] = value?.DeepClone();
        }
    }

    private sealed class State
    {
        public BuildSettings Settings { get; set; } = new();

        public bool AwaitsServices { get; set; }
    }
}
