using System.Collections.Concurrent;

namespace Timberkeep.Core;

/// <summary>
/// Resource paths joined from a folder and a name, each made once: rows that scroll into view ask for the same few pictures
/// again and again, and a path joined anew for each would be garbage in every frame of a scrolling list.
/// </summary>
public static class ResourcePaths
{
    // Shared by every game in the process; the paths are the same for all.
    private static readonly ConcurrentDictionary<(string Folder, string Name), string> Joined = new();

    /// <summary>The folder and the name joined, as "folder/name".</summary>
    public static string In(string folder, string name) =>
        Joined.GetOrAdd((folder, name), static key => $"{key.Folder}/{key.Name}");
}
