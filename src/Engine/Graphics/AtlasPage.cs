using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>One GPU texture that small images are packed into, shelf by shelf.</summary>
internal sealed class AtlasPage : IDisposable
{
    private const int Side = 2048;
    private const int Gap = 2;

    private readonly SKSurface surface;
    private SKImage? image;
    private int x = Gap;
    private int shelfTop = Gap;
    private int shelfHeight;

    public AtlasPage(GRRecordingContext gpu)
    {
        surface = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
    }

    public SKImage Image => image ??= surface.Snapshot();

    public bool TryAdd(SKImage picture, out SKRect area)
    {
        if (x + picture.Width + Gap > Side)
            (x, shelfTop, shelfHeight) = (Gap, shelfTop + shelfHeight + Gap, 0);
        area = SKRect.Create(x, shelfTop, picture.Width, picture.Height);
        if (area.Bottom + Gap > Side)
            return false;

        // With the snapshot gone, the surface can be drawn on without being copied first.
        image?.Dispose();
        image = null;
        surface.Canvas.DrawImage(picture, area, SKSamplingOptions.Default);
        x += picture.Width + Gap;
        shelfHeight = Math.Max(shelfHeight, picture.Height);
        return true;
    }

    public void Dispose()
    {
        image?.Dispose();
        surface.Dispose();
    }
}
