namespace Timberkeep.Core;

public static partial class Util
{
    /// <summary>The content folder that holds the text resources of a resource folder, where the two are named apart.</summary>
    private static readonly Dictionary<string, string> TextFolders = new(StringComparer.Ordinal) { ["Table"] = GameTables.Folder };

    /// <summary>
    /// The text of a resource such as "Table/Item", named without its extension, or null when the game ships none.
    /// </summary>
    public static string? FindTextResource(string resourcePath, string extension)
    {
        var slash = resourcePath.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0 && TextFolders.TryGetValue(resourcePath[..slash], out var folder))
            resourcePath = folder + resourcePath[slash..];
        var path = PathInside(Assets.PathOf(""), resourcePath + extension);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
