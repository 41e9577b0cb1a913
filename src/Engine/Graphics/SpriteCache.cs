using System.Diagnostics;
using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>
/// Sprites rasterised on demand, at the window's pixel scale times a power of two. On a GPU the small ones share atlas
/// pages, which lets consecutive draws merge into one.
/// </summary>
/// <param name="inBackground">
/// A sprite wanted sharper than it has been rasterised so far is drawn from what there is, stretched, while a worker
/// thread rasterises the sharper one; one seen for the first time is drawn from its smallest raster meanwhile, made in the
/// frame while the frame's budget for that lasts and its picture has been parsed, and otherwise on a worker too, the sprite
/// left out until a raster arrives. A picture zoomed in by a tween, or a window or a page full of new art, then costs no frame
/// its rasters. A frame that loads a scene, which a cover hides, has no budget.
/// </param>
/// <param name="standInsAFrame">What a frame may spend rasterising in the background's stead.</param>
internal sealed class SpriteCache(GRRecordingContext? gpu, float pixelScale, bool inBackground, TimeSpan standInsAFrame)
    : IDisposable
{
    private const int LargestPacked = 256;
    private const int LargestSide = 4096;
    private const int IdleFramesBeforeRelease = 600;

    // The drawing library's own textures (a raster's upload, the scratch of layers and masks) go when unused as long; on a
    // driver that draws on the CPU they are system memory, and a duel left some 12 MB of them behind in the lobby.
    private const long IdleMillisecondsBeforePurge = IdleFramesBeforeRelease * 1000 / 60;

    // Powers of two below the window's pixel scale.
    private const int LowestLevel = -2;

    // A large picture zoomed up is mostly seen in passing, in a tween, where a sharper raster would cost a frame.
    private const int LargestZoomed = 1024;

    private readonly Dictionary<(Sprite Sprite, int Level, bool Alone), Raster> rasters = [];
    private readonly Dictionary<(Sprite Sprite, int Level, bool Alone), Task<SKImage>> coming = [];
    private readonly List<(Sprite Sprite, int Level, bool Alone)> arrived = [];
    private readonly List<AtlasPage> pages = [];
    private int frame;
    private TimeSpan rasterisedThisFrame;
    private bool loadsScene;

    public bool Serves(GRRecordingContext? context, float scale) => context?.Handle == gpu?.Handle && scale == pixelScale;

    /// <param name="zoom">How many times its own size the sprite is about to be drawn.</param>
    /// <param name="alone">The sprite needs an image to itself.</param>
    /// <param name="now">The raster must be the sharp one, as when a scene's art is prepared while it loads.</param>
    /// <returns>Nothing while a new sprite waits for a worker's raster, which only a cache in the background does.</returns>
    public Raster? Get(Sprite sprite, float zoom, bool alone, bool now = false)
    {
        // Stretching a little beats rasterising four times the pixels.
        var level = zoom switch { > 2.4f => 2, > 1.2f => 1, > 0.55f => 0, > 0.27f => -1, _ => LowestLevel };
        var side = MathF.Max(sprite.Size.X, sprite.Size.Y) * pixelScale;
        while (level > 0 && MathF.ScaleB(side, level) > LargestZoomed)
            level--;
        return At(sprite, level, alone, now);
    }

    /// <summary>This frame loads a scene: what it shows first is rasterised in it, rather than in the frames after.</summary>
    public void LoadsScene() => loadsScene = true;

    public void EndFrame()
    {
        (rasterisedThisFrame, loadsScene) = (TimeSpan.Zero, false);
        TakeArrivals();
        if (++frame % 60 != 0)
            return;
        (gpu as GRContext)?.PurgeUnusedResources(IdleMillisecondsBeforePurge);
        foreach (var (key, raster) in rasters)
        {
            if (raster.Own != null && frame - raster.LastUsed > IdleFramesBeforeRelease)
            {
                raster.Own.Dispose();
                rasters.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var image in coming.Values)
            image.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        foreach (var raster in rasters.Values)
            raster.Own?.Dispose();
        foreach (var page in pages)
            page.Dispose();
    }

    private Raster? At(Sprite sprite, int level, bool alone, bool now)
    {
        if (!rasters.TryGetValue((sprite, level, alone), out var raster))
        {
            // An image of its own is a shader's, which wants the very size it asked for.
            if (inBackground && !now && !alone && (level > LowestLevel || !AffordsStandIn(sprite)))
                return StandIn(sprite, level, alone);
            rasters[(sprite, level, alone)] = raster = Rasterise(sprite, MathF.ScaleB(pixelScale, level), alone);
        }

        raster.LastUsed = frame;
        return raster;
    }

    // A picture not yet parsed would be parsed here too, which takes tens of milliseconds for a large one.
    private bool AffordsStandIn(Sprite sprite) => loadsScene || (sprite.IsRead && rasterisedThisFrame < standInsAFrame);

    // The sharpest raster that there is below the wanted level, else one at the sprite's own size for a sprite zoomed in, or
    // the smallest, a sixteenth of the pixels, for one at its size or below, made now if the frame affords it and otherwise on
    // a worker ahead of the wanted one, which follows. A window that opens, or a page swiped in, shows its new art soft for a
    // frame or two, and what the frame could not afford a frame or two later, instead of stalling while all of it is rasterised.
    private Raster? StandIn(Sprite sprite, int level, bool alone)
    {
        for (var lower = level - 1; lower >= LowestLevel; lower--)
        {
            if (rasters.TryGetValue((sprite, lower, alone), out var there))
            {
                RasteriseOnAWorker(sprite, level, alone);
                there.LastUsed = frame;
                return there;
            }
        }

        var standIn = level > 0 ? 0 : LowestLevel;
        if (AffordsStandIn(sprite))
        {
            RasteriseOnAWorker(sprite, level, alone);
            return At(sprite, standIn, alone, now: true);
        }

        RasteriseOnAWorker(sprite, standIn, alone);
        RasteriseOnAWorker(sprite, level, alone);
        return null;
    }

    private void RasteriseOnAWorker(Sprite sprite, int level, bool alone)
    {
        var scale = MathF.ScaleB(pixelScale, level);
        if (!coming.ContainsKey((sprite, level, alone)))
            coming[(sprite, level, alone)] = Task.Run(() => Draw(sprite, scale));
    }

    private void TakeArrivals()
    {
        foreach (var (key, image) in coming)
        {
            if (image.IsCompleted)
                arrived.Add(key);
        }

        foreach (var key in arrived)
        {
            var image = coming[key];
            coming.Remove(key);

            // One made in a frame meanwhile, as a stand-in or for a scene being loaded, is the same raster.
            if (image.IsCompletedSuccessfully && rasters.ContainsKey(key))
                image.Result.Dispose();
            else if (image.IsCompletedSuccessfully)
                rasters[key] = Place(image.Result, key.Alone);
            else
                Log.Exception(image.Exception!, $"{key.Sprite} could not be rasterised");
        }

        arrived.Clear();
    }

    /// <summary>How long sprites have been rasterised while drawing, all told; the rasters of workers do not count.</summary>
    public TimeSpan RasterisingTime { get; private set; }

    // A picture that nothing read ahead is read here, in the frame: parsing one with the parser's code still cold held a frame
    // for more than half a second, so that is told.
    private Raster Rasterise(Sprite sprite, float scale, bool alone)
    {
        var (start, readAhead) = (Stopwatch.GetTimestamp(), sprite.IsRead);
        var raster = Place(Draw(sprite, scale), alone);
        var took = Stopwatch.GetElapsedTime(start);
        RasterisingTime += took;
        rasterisedThisFrame += took;
        if (!readAhead && GameLoop.RunsHere)
            Log.Info($"A frame read the picture {sprite} itself, not ahead of it, and took {took.TotalMilliseconds:F0} ms to rasterise it");
        return raster;
    }

    // Safe on any thread: a picture is immutable, and each raster has a surface of its own.
    private static SKImage Draw(Sprite sprite, float scale)
    {
        var width = Math.Clamp((int)MathF.Round(sprite.Size.X * scale), 1, LargestSide);
        var height = Math.Clamp((int)MathF.Round(sprite.Size.Y * scale), 1, LargestSide);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var picture = sprite.Picture;
        surface.Canvas.Clear();
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private Raster Place(SKImage image, bool alone)
    {
        var (width, height) = (image.Width, image.Height);
        if (gpu == null || alone || Math.Max(width, height) > LargestPacked)
            return new Raster(OnTheGpu(image), null, SKRect.Create(width, height));

        using (image)
        {
            if (pages.Count == 0 || !pages[^1].TryAdd(image, out var area))
            {
                pages.Add(new AtlasPage(gpu));
                pages[^1].TryAdd(image, out area);
            }

            return new Raster(null, pages[^1], area);
        }
    }

    // Drawn as it is, a raster would be uploaded and kept twice: its pixels, and the drawing library's texture of them.
    private SKImage OnTheGpu(SKImage image)
    {
        if (gpu is not GRContext direct || image.ToTextureImage(direct) is not { } texture)
            return image;
        image.Dispose();
        return texture;
    }

    internal sealed record Raster(SKImage? Own, AtlasPage? Page, SKRect Area)
    {
        public SKImage Image => Own ?? Page!.Image;

        public int LastUsed { get; set; }
    }
}
