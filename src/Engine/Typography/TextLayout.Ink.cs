using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine.Typography;

public sealed partial class TextLayout
{
    /// <summary>Whether a line had to end inside a word, or inside a number, for want of room.</summary>
    public bool SplitsWord => splitsWord;

    /// <summary>
    /// What the letters themselves cover when drawn with their middle on a point, without the outline, in design units and y up.
    /// Empty when nothing is inked.
    /// </summary>
    public Rect InkBounds(Vector2 middle)
    {
        var ink = SKRect.Empty;
        foreach (var letter in letters)
        {
            var shape = letter.Glyph.Ink;
            if (shape.IsEmpty)
                continue;

            shape.Offset(letter.Position);
            ink = ink.IsEmpty ? shape : SKRect.Union(ink, shape);
        }

        if (ink.IsEmpty)
            return new Rect(middle, Vector2.Zero);

        var scale = FittedSize / Em;
        return new Rect(middle + new Vector2(ink.Left, -ink.Bottom) * scale, new Vector2(ink.Width, ink.Height) * scale);
    }
}
