using Timberkeep.Engine.Audio;

namespace Timberkeep.Engine;

/// <summary>Game content by resource path: files of the content folder, and templates that the game has registered.</summary>
public static class Assets
{
    private const string ArtFolder = "art";
    private const string SoundFolder = "sounds";

    // Pictures are shared by every game in the process, and so is the queue that parses them ahead.
    private static readonly SerialWork Preloads = new();

    private static State Current => PerGame<State>.Value;

    /// <summary>The full path of something in the content folder.</summary>
    public static string PathOf(string relativePath) => Path.Combine(GameLoop.Current.Host.ContentFolder, relativePath);

    /// <summary>The text of a file, named with its extension, or null when there is none.</summary>
    public static string? FindText(string relativePath) => File.Exists(PathOf(relativePath)) ? File.ReadAllText(PathOf(relativePath)) : null;

    /// <summary>The picture art/<paramref name="path"/>.svg, which must exist.</summary>
    public static Sprite Sprite(string path) => FindSprite(path) ?? throw new FileNotFoundException($"There is no sprite \"{path}\".");

    public static Sprite? FindSprite(string path)
    {
        var sprites = Current.Sprites;
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = Engine.Sprite.FromFile(path, PathOf($"{ArtFolder}/{path}.svg"), GameLoop.Current.Host.CacheFolder);
        return sprite;
    }

    /// <summary>The clip sounds/<paramref name="path"/>.ogg, or null when it is missing or damaged.</summary>
    public static AudioClip? FindAudio(string path)
    {
        var clips = Current.Clips;
        if (!clips.TryGetValue(path, out var clip))
            clips[path] = clip = AudioClip.FromFile(path, PathOf($"{SoundFolder}/{path}.ogg"));
        return clip;
    }

    /// <summary>
    /// Parses every picture below a folder of the art on a worker thread, so that first use does not stall a frame. Folders
    /// are parsed one after another in the order asked, and a parse that a frame needs goes first.
    /// </summary>
    /// <param name="subfolders">Whether the pictures of the folders below it are parsed too.</param>
    public static Task Preload(string folder, bool subfolders = true)
    {
        var (root, cache) = (PathOf(ArtFolder), GameLoop.Current.Host.CacheFolder);
        return Preloads.Add(() =>
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.svg", subfolders ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly))
            {
                var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
                Engine.Sprite.FromFile(path, file, cache)?.Preparse();
            }
        });
    }

    /// <summary>Registers a template under a resource path; its copies are named after the path's last part.</summary>
    public static void Register(string path, Func<SceneObject> build) => Current.Templates[path] = new Template(Path.GetFileName(path), build);

    /// <summary>Registers a whole family, such as "Effects/": the resolver is asked once for each name below the prefix.</summary>
    public static void RegisterFamily(string prefix, Func<string, Template?> resolve) => Current.Families.Add((prefix, resolve));

    public static Template Template(string path) => FindTemplate(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");

    public static Template? FindTemplate(string path)
    {
        if (Current.Templates.TryGetValue(path, out var known))
            return known;

        foreach (var (prefix, resolve) in Current.Families)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && resolve(path[prefix.Length..]) is { } template)
                return Current.Templates[path] = template;
        }

        return null;
    }

    private sealed class State
    {
        public Dictionary<string, Sprite?> Sprites { get; } = [];
        public Dictionary<string, AudioClip?> Clips { get; } = [];
        public Dictionary<string, Template> Templates { get; } = [];
        public List<(string Prefix, Func<string, Template?> Resolve)> Families { get; } = [];
    }
}
