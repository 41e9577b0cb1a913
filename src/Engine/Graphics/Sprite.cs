using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Numerics;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Timberkeep.Engine;

/// <summary>
/// A vector picture. Its size is the SVG's view box, in design units; the root element may add <c>data-pivot="x y"</c>
/// (fractions from the bottom left) and <c>data-border="left top right bottom"</c>. Immutable, so games share them.
/// </summary>
public sealed partial class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> ByFile = new();

    // The parser keeps caches that are not known to be safe across threads. Preloading gives way to a parse that a frame
    // waits for, so that a frame waits for one file at the most.
    private static readonly PriorityGate ParserGate = new();

    [ThreadStatic]
    private static bool preloading;

    // Shared, as the pictures are, by every game in the process.
    private static readonly StrongBox<long> WaitedTicks = new();

    private readonly Lazy<SKPicture> picture;

    /// <summary>A sprite drawn by code. The picture's cull rectangle is stretched over the size.</summary>
    public Sprite(string name, Vector2 size, Func<SKPicture> draw) => (Name, Size, picture) = (name, size, new Lazy<SKPicture>(draw));

    /// <summary>The resource path.</summary>
    public string Name { get; }

    public Vector2 Size { get; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The margins that do not stretch: left, top, right and bottom.</summary>
    public Vector4 Border { get; init; }

    /// <summary>What the sprite covers at its own size, around its pivot.</summary>
    public Rect Bounds => new(-Pivot * Size, Size);

    public SKPicture Picture => picture.IsValueCreated ? picture.Value : WaitForPicture();

    /// <summary>Whether the picture has been read, parsed or taken from the pictures kept by the last run.</summary>
    internal bool IsRead => picture.IsValueCreated;

    /// <summary>
    /// How long the threads that draw have waited for pictures to be read or parsed, all told, waiting for a preload that was
    /// on the same picture included; the preloader's own work does not count.
    /// </summary>
    public static TimeSpan WaitedForPictures => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref WaitedTicks.Value));

    public override string ToString() => Name;

    /// <param name="cacheFolder">Where the parsed picture is kept for the next run, or null.</param>
    internal static Sprite? FromFile(string name, string file, string? cacheFolder) =>
        File.Exists(file) ? ByFile.GetOrAdd(Path.GetFullPath(file), ReadFile, (name, cacheFolder)) : null;

    private static Sprite ReadFile(string file, (string Name, string? CacheFolder) given) =>
        ReadHeader(given.Name, () => File.OpenRead(file), () => LoadFile(given.Name, file, given.CacheFolder));

    // Only the root element is read here; the costly parse waits until the sprite is drawn or preloaded.
    private static Sprite ReadHeader(string name, Func<Stream> open, Func<SKPicture>? load = null)
    {
        using var reader = XmlReader.Create(open(), new XmlReaderSettings { CloseInput = true });
        reader.MoveToContent();
        var box = Numbers("viewBox");
        if (box is not [_, _, > 0, > 0])
            throw new InvalidDataException($"The sprite \"{name}\" has no viewBox.");

        return new Sprite(name, new Vector2(box[2], box[3]), load ?? (() => Parse(name, open)))
        {
            Pivot = Numbers("data-pivot") is { } pivot ? new Vector2(pivot) : new Vector2(0.5f),
            Border = Numbers("data-border") is { } border ? new Vector4(border) : Vector4.Zero,
        };

        float[]? Numbers(string attribute) =>
            reader.GetAttribute(attribute)?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray();
    }

    /// <summary>Parses the picture ahead of its first use, behind every parse that a frame is waiting for.</summary>
    internal void Preparse()
    {
        if (picture.IsValueCreated)
            return;
        preloading = true;
        try
        {
            _ = picture.Value;
        }
        finally
        {
            preloading = false;
        }
    }

    private SKPicture WaitForPicture()
    {
        if (preloading)
            return picture.Value;
        var start = Stopwatch.GetTimestamp();
        var value = picture.Value;
        Interlocked.Add(ref WaitedTicks.Value, Stopwatch.GetTimestamp() - start);
        return value;
    }

    private static SKPicture Parse(string name, Func<Stream> open)
    {
        using (ParserGate.Enter(urgently: !preloading))
        {
            using var svg = new SKSvg();
            using var source = open();
            var parsed = svg.Load(source) ?? throw new InvalidDataException($"The sprite \"{name}\" cannot be read.");

            // Recorded anew so that the parser's document model can be let go.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
