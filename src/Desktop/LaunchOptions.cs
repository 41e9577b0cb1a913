using Timberkeep.Core;

namespace Timberkeep.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">An outside authentication server, as host:port.</param>
/// <param name="Scene">The scene to open in place of the usual first one.</param>
internal sealed record LaunchOptions(string? Server, bool Offline, string DataFolder, string? Scene)
{
    /// <summary>The command line has the last word over the settings files.</summary>
    public BuildSettings Override(BuildSettings settings) => this switch
    {
        { Offline: true } => settings with { UsingServer = false },
        { Server: { } server } => settings with
        {
            UsingServer = true,
            URL = server,
            ConnectDevelopmentServer = false,
            UsingVersionServer = false,
        },
        _ => settings,
    };
}
