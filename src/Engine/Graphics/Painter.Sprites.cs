using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine;

public sealed partial class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // The raster's columns and rows where a nine-sliced sprite's borders end, kept for every draw.
    private readonly int[] sliceX = new int[2];
    private readonly int[] sliceY = new int[2];

    /// <summary>For measuring: how many draws of a sprite seen for the first time were left out while its raster was made.</summary>
    public int SpritesLeftOut { get; private set; }

    /// <summary>Draws a sprite at its own size, with its pivot on the local origin.</summary>
    public void Draw(Sprite sprite, Color tint) => Draw(sprite, sprite.Bounds, tint);

    /// <summary>Draws a sprite stretched over a local rectangle.</summary>
    public void Draw(Sprite sprite, Rect area, Color tint)
    {
        if (tint.A * Tint.A <= 0 || !IsVisible(area))
            return;

        if (RasterOver(sprite, area) is not { } raster)
        {
            SpritesLeftOut++;
            return;
        }

        var (target, paint) = (UseCanvas(), UsePaint(tint));
        target.DrawImage(raster.Image, raster.Area, ToSkia(area), Smooth, paint);
        Listener?.Sprite(sprite, area, area, target.TotalMatrix, paint);
    }

    /// <summary>Draws just a part of a stretched sprite. Unlike a clip, this keeps a batch of draws together.</summary>
    public void DrawPart(Sprite sprite, Rect area, Rect part, Color tint)
    {
        if (tint.A * Tint.A <= 0 || part.Width <= 0 || part.Height <= 0 || !IsVisible(part))
            return;

        if (RasterOver(sprite, area) is not { } raster)
        {
            SpritesLeftOut++;
            return;
        }

        var pixels = new Vector2(raster.Area.Width, raster.Area.Height) / area.Size;
        var source = SKRect.Create(
            raster.Area.Left + (part.Left - area.Left) * pixels.X,
            raster.Area.Top + (area.Top - part.Top) * pixels.Y,
            part.Width * pixels.X,
            part.Height * pixels.Y);
        var (target, paint) = (UseCanvas(), UsePaint(tint));
        target.DrawImage(raster.Image, source, ToSkia(part), Smooth, paint);
        Listener?.Sprite(sprite, area, part, target.TotalMatrix, paint);
    }

    /// <summary>Draws a stretched sprite, scrolled by an <see cref="ITextured.TextureOffset"/>.</summary>
    public void DrawScrolled(Sprite sprite, Rect area, Vector2 offset, Color tint)
    {
        var corner = area.Min - (offset - new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y))) * area.Size;
        for (var i = 0; i < 4; i++)
        {
            var tile = new Rect(corner + new Vector2(i % 2, i / 2) * area.Size, area.Size);
            DrawPart(sprite, tile, tile.Intersect(area), tint);
        }
    }

    /// <summary>Draws a sprite over a local rectangle without stretching its <see cref="Sprite.Border"/>.</summary>
    /// <param name="borderScale">Scales the borders; they also shrink, evenly, to fit a small rectangle.</param>
    public void DrawSliced(Sprite sprite, Rect area, Color tint, float borderScale = 1)
    {
        if (tint.A * Tint.A <= 0 || area.Width <= 0 || area.Height <= 0 || !IsVisible(area))
            return;

        var border = sprite.Border;
        var fit = SliceFit(sprite, area, borderScale);
        if (SlicedRaster(sprite, fit) is not { } raster)
        {
            SpritesLeftOut++;
            return;
        }

        var cell = raster.Area;
        var pixels = new Vector2(cell.Width, cell.Height) / sprite.Size;

        // One lattice draw instead of nine image draws, each of which costs about as much to record as the lattice. Skia draws
        // the corners one canvas unit to a raster pixel, so the canvas is scaled to the raster's pixels.
        var toRaster = pixels / fit;
        var (left, top) = ((int)(cell.Left + MathF.Round(border.X * pixels.X)), (int)(cell.Top + MathF.Round(border.Y * pixels.Y)));
        sliceX[0] = left;
        sliceX[1] = Math.Max((int)(cell.Left + MathF.Round(cell.Width - border.Z * pixels.X)), left + 1);
        sliceY[0] = top;
        sliceY[1] = Math.Max((int)(cell.Top + MathF.Round(cell.Height - border.W * pixels.Y)), top + 1);
        var lattice = new SKLattice { XDivs = sliceX, YDivs = sliceY, Bounds = SKRectI.Round(cell) };
        var target = UseCanvas();
        var matrix = target.TotalMatrix;
        var paint = UsePaint(tint);
        target.Scale(1 / toRaster.X, 1 / toRaster.Y);
        target.DrawImageLattice(raster.Image, lattice, ToSkia(new Rect(area.Min * toRaster, area.Size * toRaster)), SKFilterMode.Linear, paint);
        Listener?.Sliced(sprite, area, fit, matrix, paint);
    }

    /// <summary>Rasterises a sprite for <see cref="Draw(Sprite, Rect, Color)"/> over a local rectangle, without drawing it.</summary>
    public void Prepare(Sprite sprite, Rect area)
    {
        if (area.Width > 0 && area.Height > 0)
            RasterOver(sprite, area, now: true);
    }

    /// <summary>Rasterises a sprite for <see cref="DrawSliced"/> over a local rectangle, without drawing it.</summary>
    public void PrepareSliced(Sprite sprite, Rect area, float borderScale = 1)
    {
        if (area.Width > 0 && area.Height > 0)
            SlicedRaster(sprite, SliceFit(sprite, area, borderScale), now: true);
    }

    /// <summary>The sprite as an image of its own, for shaders. It belongs to the painter and is good for this frame.</summary>
    public SKImage ImageOf(Sprite sprite, float zoom = 1) => sprites!.Get(sprite, zoom, alone: true)!.Image;

    private static float SliceFit(Sprite sprite, Rect area, float borderScale)
    {
        var border = sprite.Border;
        return MathF.Min(borderScale, MathF.Min(area.Width / (border.X + border.Z), area.Height / (border.Y + border.W)));
    }

    // Nothing while a sprite seen for the first time waits for its raster, a frame or two.
    private SpriteCache.Raster? RasterOver(Sprite sprite, Rect area, bool now = false)
    {
        var zoom = MatrixZoom * area.Size / sprite.Size;
        return sprites!.Get(sprite, MathF.Max(zoom.X, zoom.Y), alone: false, now);
    }

    private SpriteCache.Raster? SlicedRaster(Sprite sprite, float fit, bool now = false)
    {
        var zoom = MatrixZoom * fit;
        return sprites!.Get(sprite, MathF.Max(zoom.X, zoom.Y), alone: false, now);
    }

    private Vector2 MatrixZoom => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());
}
