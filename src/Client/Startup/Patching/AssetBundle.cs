using System.IO.Compression;
using System.Text.Json;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Startup;

/// <summary>
/// A zip file of assets, held in memory; nothing of it is ever unpacked to disk. An asset goes by its entry's path or file name,
/// without the extension, which tells its kind. See docs/patching.md.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>Bundles are far larger than anything else that the game fetches.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(10);

    private const long LargestUnpackedSize = 256 << 20;

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    private readonly List<(string Path, byte[] Bytes)> entries = [];

    private AssetBundle(string name) => Name = name;

    public string Name { get; }

    /// <summary>Null when the bytes are no zip file, unpack to too much, or hold an entry whose path leads out of the bundle.</summary>
    public static AssetBundle? Open(string name, byte[] zip)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip));
            var bundle = new AssetBundle(name);
            var room = LargestUnpackedSize;
            foreach (var entry in archive.Entries)
            {
                if (!BundleName.IsSafe(entry.FullName.TrimEnd('/')) || entry.Length < 0 || (room -= entry.Length) < 0)
                    throw new InvalidDataException($"Its entry \"{entry.FullName}\" is refused.");

                var bytes = new byte[entry.Length];
                using var contents = entry.Open();
                contents.ReadExactly(bytes);
                bundle.entries.Add((entry.FullName, bytes));
            }

            return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"The bundle \"{name}\" cannot be read. {error.Message}");
            return null;
        }
    }

    public string? LoadText(string asset) => Load(asset, [".txt", ".json", ".csv"], TextOf);

    public AudioClip? LoadAudioClip(string asset) => Load(asset, [".ogg"], bytes => new AudioClip(asset, bytes));

    /// <summary>The drawing of that name or, when there is none, the whole texture of that name.</summary>
    public Sprite? LoadSprite(string asset) =>
        Load(asset, [".svg"], bytes => Sprite.FromSvg(asset, bytes))
        ?? Load(asset, [".png", ".jpg", ".webp"], bytes => Sprite.FromTexture(asset, bytes));

    /// <summary>Frees the entries. Whatever was made from them stays good.</summary>
    public void Unload() => entries.Clear();

    internal T? LoadJson<T>(string asset, string extension)
        where T : class => Load(asset, [extension], bytes => JsonSerializer.Deserialize<T>(TextOf(bytes), Json));

    /// <summary>Null when the asset is missing or damaged.</summary>
    internal T? Load<T>(string asset, string[] extensions, Func<byte[], T?> read)
        where T : class
    {
        var (_, bytes) = entries.Find(entry => extensions.Any(extension => IsNamed(entry.Path, asset + extension)));
        try
        {
            return bytes == null ? null : read(bytes);
        }
        catch (Exception error) when (error is InvalidDataException or JsonException or ArgumentException)
        {
            Log.Error($"The asset \"{asset}\" of the bundle \"{Name}\" cannot be read. {error.Message}");
            return null;
        }
    }

    internal static string TextOf(byte[] bytes) => Util.ByteToString(bytes).TrimStart('\uFEFF');

    private static bool IsNamed(string path, string file) => $"/{path}".EndsWith($"/{file}", StringComparison.OrdinalIgnoreCase);
}
