/*
 * Identifies the program and finds its content beside its binaries, whatever the working
 * directory.
 */
namespace Timberkeep.Desktop;

/// <summary>This copy of the program.</summary>
internal static class Installation
{
    public const string Name = "Timberkeep";

    public static string Version { get; } = typeof(Installation).Assembly.GetName().Version!.ToString(3);

    public static string Folder => AppContext.BaseDirectory;

    public static string ContentFolder => Path.Combine(Folder, "content");
}
