using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>
/// Sprites rasterised on demand, at the window's pixel scale times a power of two. On a GPU the small ones share atlas
/// pages, which lets consecutive draws merge into one.
/// </summary>
internal sealed class SpriteCache(GRRecordingContext? gpu, float pixelScale) : IDisposable
{
    private const int LargestPacked = 256;
    private const int LargestSide = 4096;
    private const int IdleFramesBeforeRelease = 600;

    // A large picture zoomed up is mostly seen in passing, in a tween, where a sharper raster would cost a frame.
    private const int LargestZoomed = 1024;

    private readonly Dictionary<(Sprite Sprite, int Level, bool Alone), Raster> rasters = [];
    private readonly List<AtlasPage> pages = [];
    private int frame;

    public bool Serves(GRRecordingContext? context, float scale) => context?.Handle == gpu?.Handle && scale == pixelScale;

    /// <param name="zoom">How many times its own size the sprite is about to be drawn.</param>
    /// <param name="alone">The sprite needs an image to itself.</param>
    public Raster Get(Sprite sprite, float zoom, bool alone)
    {
        // Stretching a little beats rasterising four times the pixels.
        var level = zoom switch { > 2.4f => 2, > 1.2f => 1, > 0.55f => 0, > 0.27f => -1, _ => -2 };
        var side = MathF.Max(sprite.Size.X, sprite.Size.Y) * pixelScale;
        while (level > 0 && MathF.ScaleB(side, level) > LargestZoomed)
            level--;
        if (!rasters.TryGetValue((sprite, level, alone), out var raster))
            rasters[(sprite, level, alone)] = raster = Rasterise(sprite, MathF.ScaleB(pixelScale, level), alone);
        raster.LastUsed = frame;
        return raster;
    }

    public void EndFrame()
    {
        if (++frame % 60 != 0)
            return;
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
        foreach (var raster in rasters.Values)
            raster.Own?.Dispose();
        foreach (var page in pages)
            page.Dispose();
    }

    private Raster Rasterise(Sprite sprite, float scale, bool alone)
    {
        var width = Math.Clamp((int)MathF.Round(sprite.Size.X * scale), 1, LargestSide);
        var height = Math.Clamp((int)MathF.Round(sprite.Size.Y * scale), 1, LargestSide);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var picture = sprite.Picture;
        surface.Canvas.Clear();
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
        surface.Canvas.DrawPicture(picture);

        var image = surface.Snapshot();
        if (gpu == null || alone || Math.Max(width, height) > LargestPacked)
            return new Raster(image, null, SKRect.Create(width, height));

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

    internal sealed record Raster(SKImage? Own, AtlasPage? Page, SKRect Area)
    {
        public SKImage Image => Own ?? Page!.Image;

        public int LastUsed { get; set; }
    }
}
