namespace Timberkeep.Startup;

/// <summary>The names of bundles and of their entries. They come from a server, so none becomes a path or an address unchecked.</summary>
internal static class BundleName
{
    /// <summary>What the game and the local services keep in the data folder. These are prefixes, to cover copies and journals too.</summary>
    private static readonly string[] OwnFiles =
    [
        BuildSettings.FileName, Preferences.FileName, LocalAnalytics.FileName, Device.IdentifierFile, CloudSignIn.ProfileFile,
        Define.GetPatchPath(), "timberkeep.log", "services.log", "accounts.db", "VersionTable.json",
    ];

    /// <summary>The name of the platform's folder and of its manifest bundle. Linux has no published name, and goes by its own.</summary>
    public static string Platform => Define.GetPlatformName() ?? $"{Define.RunningPlatform}";

    /// <summary>Whether the name stays below the folder that it is appended to, on every platform.</summary>
    public static bool IsSafe(string name) =>
        !name.Any(letter => letter is '\\' or ':' || char.IsControl(letter))
        && name.Split('/').All(part => part is [.., not ('.' or ' ')]);

    /// <summary>Whether a download may be saved under the name: bundles share the data folder with the player's own files.</summary>
    public static bool MayBeSaved(string name) =>
        IsSafe(name) && !OwnFiles.Any(own => $"{name}/".StartsWith(own, StringComparison.OrdinalIgnoreCase));

    public static string Address(string baseAddress, string name) =>
        baseAddress + string.Join('/', name.Split('/').Select(Uri.EscapeDataString));

    /// <summary>Null when the folder has no such file, or it cannot be read.</summary>
    public static byte[]? ReadFile(string folder, string name)
    {
        try
        {
            return IsSafe(name) && File.Exists(folder + name) ? File.ReadAllBytes(folder + name) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
