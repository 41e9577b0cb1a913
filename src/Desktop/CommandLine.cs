/*
 * Declares the options, parses the arguments with System.CommandLine and passes the result to the
 * play callback, whose return value Run returns. Parse errors are refused first; Checked then
 * refuses what the parser lets through and makes the data folder absolute, before play sees the
 * options.
 */
using System.CommandLine;

namespace Timberkeep.Desktop;

/// <summary>Turns the program's arguments into <see cref="LaunchOptions"/>, and answers --help and --version.</summary>
internal static class CommandLine
{
    /// <exception cref="LaunchException">The arguments are wrong.</exception>
    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var server = new Option<string>("--server")
        {
            HelpName = "HOST:PORT",
            Description = "Log in at this authentication server instead of the local services.",
        };
        var offline = new Option<bool>("--offline") { Description = "Play without any server." };
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder for preferences, logs and local accounts.",
            DefaultValueFactory = _ => UsualDataFolder(),
        };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Open a developer scene: Gallery, MapTest or VersionTableTool." };

        var command = new RootCommand("Timberkeep, a tower-defence game for two.") { server, offline, dataFolder, scene };
        command.SetAction(given => play(Checked(new LaunchOptions(
            given.GetValue(server), given.GetValue(offline), given.GetRequiredValue(dataFolder), given.GetValue(scene)))));

        var parsed = command.Parse(args);
        // Invoke would print parse errors and return a code of its own, so the first is thrown
        // instead.
        if (parsed.Errors.Count > 0)
            throw LaunchException.BadUsage(parsed.Errors[0].Message);

        // With the library's handler on, exceptions from Checked or play would be caught and
        // printed here and not reach Run's caller.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// The order matters: an empty folder must be refused before the last arm, as GetFullPath
    /// throws on it.
    /// </summary>
    private static LaunchOptions Checked(LaunchOptions options) => options switch
    {
        { Server: not null, Offline: true } => throw LaunchException.BadUsage("--server and --offline cannot be used together."),
        { Server: { } server } when !IsHostAndPort(server) => throw LaunchException.BadUsage($"--server needs HOST:PORT, not '{server}'."),
        { DataFolder: "" } => throw LaunchException.BadUsage("--data-dir needs a folder."),
        _ => options with { DataFolder = Path.GetFullPath(options.DataFolder) },
    };

    private static bool IsHostAndPort(string address)
    {
        // The last colon, since an IPv6 host has its own: [::1]:7000 splits into [::1] and 7000.
        int colon = address.LastIndexOf(':');
        // Refuses a missing colon (-1) and an empty host (0); ushort refuses ports above 65535.
        return colon > 0
            && Uri.CheckHostName(address[..colon]) != UriHostNameType.Unknown
            && ushort.TryParse(address.AsSpan(colon + 1), out ushort port)
            && port != 0;
    }

    /// <summary>
    /// Without DoNotVerify a folder not yet made comes back as an empty string, which would leave a
    /// path relative to the working directory.
    /// </summary>
    private static string UsualDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Installation.Name);
}
