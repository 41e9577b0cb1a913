using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>
/// Draws on a Skia canvas in design units, y upward. A <see cref="Drawable"/> finds <see cref="Matrix"/> set to its own
/// place, and may change it and the colour state freely: they are put back when it returns.
/// </summary>
public sealed partial class Painter : IDisposable
{
    // Where glyphs may be placed between pixels.
    private const float GlyphStepsAPixel = 4;

    private readonly SKPaint paint = new();
    private readonly ColorFilters filters = new();
    // The clips that the nested ones were cut from, in an array of the engine's own rather than a stack made for rectangles,
    // whose code would be compiled in the first frame that clips.
    private Rect[] outerClips = new Rect[8];
    private int outerClipCount;
    private SKColorFilter? appliedFilter;
    private SKColor appliedColor = SKColors.Black;
    private SKBlendMode appliedBlend = SKBlendMode.SrcOver;
    private SpriteCache? sprites;
    private SKCanvas canvas = null!;
    private Matrix3x2 screenToPixels;
    private int outerSaveCount;
    private TimeSpan earlierRasterising;

    /// <summary>Takes what is drawn to screen coordinates.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies every colour drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whitens what is drawn, from 0 to 1.</summary>
    public float Flash { get; set; }

    public bool Grey { get; set; }

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Lets a sprite that is wanted sharper than it has been rasterised, or is seen for the first time, show soft for a frame
    /// or two while a worker thread rasterises it, instead of stalling the frame. A window wants this; a test that compares
    /// pictures does not.
    /// </summary>
    public bool RastersInBackground { get; init; }

    /// <summary>
    /// With <see cref="RastersInBackground"/>, how long a frame may spend rasterising the soft stand-ins of sprites seen for the
    /// first time; past it, such a sprite is left out until a worker's raster arrives, a frame or two later. A page of thirty
    /// new pictures took some 10 ms to rasterise their smallest rasters.
    /// </summary>
    public TimeSpan StandInsAFrame { get; init; } = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Tells that the frame begun loads a scene, which a cover hides: what it shows first is rasterised in it, past
    /// <see cref="StandInsAFrame"/>, rather than stalling the frames after it.
    /// </summary>
    public void LoadsScene() => sprites?.LoadsScene();

    /// <summary>For measuring: how long this painter has spent rasterising sprites while drawing, all told.</summary>
    public TimeSpan RasterisingTime => earlierRasterising + (sprites?.RasterisingTime ?? TimeSpan.Zero);

    /// <summary>For measuring: hears of every draw.</summary>
    public IDrawListener? Listener { get; set; }

    /// <summary>Pixels to a design unit.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>The part of the screen that can be drawn on at present.</summary>
    public Rect Clip { get; private set; }

    public PainterState State
    {
        get => new(Matrix, Tint, Flash, Grey, Additive);
        set => (Matrix, Tint, Flash, Grey, Additive) = value;
    }

    /// <summary>Starts a frame on the given area of a canvas, in pixels.</summary>
    public void Begin(SKCanvas target, SKRect viewport)
    {
        canvas = target;
        PixelScale = viewport.Height / Screen.Height;
        screenToPixels = new Matrix3x2(viewport.Width / Screen.Width, 0, 0, -PixelScale, viewport.Left, viewport.Bottom);
        if (sprites?.Serves(target.Context, PixelScale) != true)
        {
            earlierRasterising += sprites?.RasterisingTime ?? TimeSpan.Zero;
            sprites?.Dispose();
            sprites = new SpriteCache(target.Context, PixelScale, RastersInBackground, StandInsAFrame);
        }

        State = PainterState.Plain;
        Clip = Screen.Bounds;
        outerClipCount = 0;
        outerSaveCount = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
    }

    public void End()
    {
        canvas.RestoreToCount(outerSaveCount);
        sprites?.EndFrame();
    }

    /// <summary>Draws one letterboxed frame into a new picture, on the CPU, and the bars around it if a backdrop is given.</summary>
    public SKImage Picture(int width, int height, Action<Painter> draw, LetterboxBackdrop? backdrop = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        var viewport = Screen.Letterbox(width, height);
        Begin(surface.Canvas, viewport);
        draw(this);
        End();
        backdrop?.Draw(surface, viewport, new SKSizeI(width, height));
        return surface.Snapshot();
    }

    /// <summary>The canvas, set to the present <see cref="Matrix"/> but with y downward as Skia has it.</summary>
    public SKCanvas UseCanvas()
    {
        var m = Matrix * screenToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
        return canvas;
    }

    /// <summary>
    /// Like <see cref="UseCanvas"/>, for text: the matrix is moved by less than a pixel onto the grid that glyphs are placed on,
    /// quarter pixels, or whole pixels down where nothing turns the text. A GPU keeps a text's glyphs laid out for one offset from
    /// that grid, so a text that moves, as those of a scrolled list do, is laid out once for each offset instead of every frame.
    /// </summary>
    public SKCanvas UseTextCanvas()
    {
        var m = Matrix * screenToPixels;
        var (x, y) = TextOrigin(m);
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, x, m.M12, -m.M22, y, 0, 0, 1));
        return canvas;
    }

    /// <summary>
    /// Like <see cref="UseTextCanvas"/>, for a glyph drawn on its own at a point of that canvas, which becomes the origin: it is
    /// moved to where the pixels of the same glyph in a text drawn whole would go, the nearest quarter pixel both ways from its
    /// place, so the glyph looks the same either way and is laid out for at most sixteen offsets from whole pixels.
    /// </summary>
    public SKCanvas UseGlyphCanvas(SKPoint origin)
    {
        var m = Matrix * screenToPixels;
        var (x, y) = TextOrigin(m);
        x = GlyphPlace(x + m.M11 * origin.X - m.M21 * origin.Y);
        y = GlyphPlace(y + m.M12 * origin.X - m.M22 * origin.Y);
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, x, m.M12, -m.M22, y, 0, 0, 1));
        return canvas;
    }

    private static (float X, float Y) TextOrigin(Matrix3x2 m)
    {
        var turned = m.M12 != 0 || m.M21 != 0;
        var x = MathF.Round(m.M31 * GlyphStepsAPixel) / GlyphStepsAPixel;
        return (x, turned ? MathF.Round(m.M32 * GlyphStepsAPixel) / GlyphStepsAPixel : MathF.Round(m.M32));
    }

    // Where the drawing library puts a glyph's pixels, with its fonts' baselines left unsnapped: the nearest quarter pixel, halves
    // going up.
    private static float GlyphPlace(float pixels) => MathF.Floor(pixels * GlyphStepsAPixel + 0.5f) / GlyphStepsAPixel;

    /// <summary>The shared paint for images, set to the present colour state times a further tint.</summary>
    public SKPaint UsePaint(Color tint)
    {
        tint *= Tint;
        return UsePaint(Color.White.WithAlpha(tint.A).ToSkia(), filters.Get(tint, Flash, Grey));
    }

    /// <summary>A local rectangle as the canvas of <see cref="UseCanvas"/> wants it.</summary>
    public static SKRect ToSkia(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    public bool IsVisible(Rect area) => area.Transformed(Matrix).Overlaps(Clip);

    /// <summary>Confines drawing to a local rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        if (outerClipCount == outerClips.Length)
        {
            var grown = new Rect[outerClips.Length * 2];
            Array.Copy(outerClips, grown, outerClipCount);
            outerClips = grown;
        }

        outerClips[outerClipCount++] = Clip;
        Clip = Clip.Intersect(area.Transformed(Matrix));
        canvas.Save();
        UseCanvas().ClipRect(ToSkia(area));
        Listener?.Clip(area, canvas.TotalMatrix);
    }

    public void PopClip()
    {
        if (outerClipCount == 0)
            throw new InvalidOperationException("No clip was pushed.");
        Clip = outerClips[--outerClipCount];
        canvas.Restore();
        Listener?.Unclip();
    }

    public void Fill(Rect area, Color color)
    {
        if (color.A * Tint.A <= 0)
            return;

        var (target, paint) = (UseCanvas(), UsePaint((color * Tint).ToSkia(), filters.Get(Color.White, Flash, Grey)));
        target.DrawRect(ToSkia(area), paint);
        Listener?.Fill(area, target.TotalMatrix, paint);
    }

    public void Dispose()
    {
        sprites?.Dispose();
        rehearsal?.Dispose();
        filters.Dispose();
        paint.Dispose();
    }

    // Each change is a call into native code, and most draws change nothing.
    private SKPaint UsePaint(SKColor color, SKColorFilter? filter)
    {
        var blend = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (color != appliedColor)
            paint.Color = appliedColor = color;
        if (filter != appliedFilter)
            paint.ColorFilter = appliedFilter = filter;
        if (blend != appliedBlend)
            paint.BlendMode = appliedBlend = blend;
        return paint;
    }
}

/// <summary>A <see cref="Painter"/>'s placement and colour state, to be put back later.</summary>
public readonly record struct PainterState(Matrix3x2 Matrix, Color Tint, float Flash, bool Grey, bool Additive)
{
    public static readonly PainterState Plain = new(Matrix3x2.Identity, Color.White, 0, false, false);
}
