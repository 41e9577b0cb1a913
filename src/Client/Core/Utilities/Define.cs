namespace Timberkeep.Core;

/// <summary>Constants, folders and the few values that the whole client shares.</summary>
public static class Define
{
    public const string VersionText = "version.txt";
    public const string PatchFileName = "Patch.json";
    public const string SettingDataKey = "SettingData";

    /// <summary>The scale of a monster's shield body.</summary>
    public const float ShieldBodyScale = 0.5f;

    public static Platform RunningPlatform { get; } =
        OperatingSystem.IsWindows() ? Platform.Windows
        : OperatingSystem.IsMacOS() ? Platform.MacOS
        : OperatingSystem.IsAndroid() ? Platform.Android
        : OperatingSystem.IsIOS() ? Platform.IPhone
        : OperatingSystem.IsBrowser() ? Platform.Web
        : Platform.Linux;

    /// <summary>In pixels, as the title scene found it; 0 before that.</summary>
    public static int ScreenWidth
    {
        get => Current.ScreenWidth;
        set => Current.ScreenWidth = value;
    }

    /// <inheritdoc cref="ScreenWidth"/>
    public static int ScreenHeight
    {
        get => Current.ScreenHeight;
        set => Current.ScreenHeight = value;
    }

    /// <summary>The language that texts are shown in: the player's choice as last loaded or saved.</summary>
    public static Language Language
    {
        get => Current.Language;
        set => Current.Language = value;
    }

    private static State Current => PerGame<State>.Value;

    /// <summary>The folder of the files that ship with the game, ending in a slash.</summary>
    public static string GetStreamingAssetsPath() => RunningPlatform switch
    {
        Platform.Android => $"jar:file://{Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)}!/assets/",
        Platform.IPhone => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory) + "/Raw/",
        _ => GameLoop.Current.Host.ContentFolder + "/",
    };

    public static string GetPatchPath() => "Patch/";

    /// <summary>The data folder, ending in a slash.</summary>
    public static string GetLocalPath() => GameLoop.Current.Host.DataFolder + "/";

    public static string? GetPlatformName() => GetPlatformForAssetBundles(RunningPlatform);

    /// <summary>The name that a platform's bundles are published under, or null when it has none.</summary>
    public static string? GetPlatformForAssetBundles(Platform platform) => platform switch
    {
        Platform.MacOS => "OSX",
        Platform.Windows => "Windows",
        Platform.IPhone => "iOS",
        Platform.Android => "Android",
        Platform.Web => "WebGL",
        _ => null,
    };

    private sealed class State
    {
        public int ScreenWidth { get; set; }

        public int ScreenHeight { get; set; }

        public Language Language { get; set; } = Language.English;
    }
}
