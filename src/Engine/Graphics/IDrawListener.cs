using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>
/// For measuring: hears of each draw that a <see cref="Painter"/> makes, with the canvas's matrix at the time. The paint is the
/// painter's own and changes with the next draw.
/// </summary>
public interface IDrawListener
{
    /// <summary>The part of a sprite stretched over a local rectangle; the whole sprite where the part is the rectangle.</summary>
    void Sprite(Sprite sprite, Rect area, Rect part, SKMatrix matrix, SKPaint paint);

    /// <summary>A sprite nine-sliced over a local rectangle, its borders scaled by <paramref name="fit"/>.</summary>
    void Sliced(Sprite sprite, Rect area, float fit, SKMatrix matrix, SKPaint paint);

    void Text(SKTextBlob text, SKPoint origin, SKMatrix matrix, SKPaint paint);

    void Fill(Rect area, SKMatrix matrix, SKPaint paint);

    /// <summary>Drawing is confined to a local rectangle until the matching <see cref="Unclip"/>.</summary>
    void Clip(Rect area, SKMatrix matrix);

    void Unclip();
}
