using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine.Typography;

public sealed partial class TextLayout
{
    /// <summary>
    /// Like <see cref="Draw"/>, but from sprites of the single letters, which a GPU draws in one batch with the sprites around them.
    /// A sprite is kept for each letter, size and colour, so this is for short texts in a fixed style. Colour tags are ignored.
    /// </summary>
    public void Stamp(Painter painter, Vector2 middle, Color color, TextMaterial material)
    {
        if (material.OutlineWidth > 0)
            StampLetters(painter, middle, material.OutlineColor, material.OutlineWidth, color.A * color.A);
        StampLetters(painter, middle, color.WithAlpha(1), 0, color.A);
    }

    private void StampLetters(Painter painter, Vector2 middle, Color color, float outline, float opacity)
    {
        var sprites = PerGame<Dictionary<LetterStamp, Sprite>>.Value;
        foreach (var letter in letters)
        {
            var stamp = new LetterStamp(letter.Glyph, FittedSize, color, outline);
            if (!sprites.TryGetValue(stamp, out var sprite))
                sprites[stamp] = sprite = stamp.ToSprite();

            var origin = middle + new Vector2(letter.Position.X, -letter.Position.Y) * (FittedSize / Em);
            painter.Draw(sprite, new Rect(origin + sprite.Bounds.Min, sprite.Size), Color.White.WithAlpha(opacity));
        }
    }

    /// <param name="Outline">In ems; 0 for the letter itself.</param>
    private readonly record struct LetterStamp(Glyph Glyph, float FontSize, Color Color, float Outline)
    {
        /// <summary>A sprite whose pivot is the glyph's origin on the baseline.</summary>
        public Sprite ToSprite()
        {
            var reach = Outline * Em * (1 + OutlineDrop);
            var box = SKRect.Inflate(new SKRect(-0.1f * Em, -Em, Glyph.Advance + 0.1f * Em, 0.3f * Em), reach, reach);
            var size = new Vector2(box.Width, box.Height);
            var (stamp, pivot) = (this, new Vector2(-box.Left, box.Bottom) / size);
            return new Sprite("Letter", size * (FontSize / Em), () => stamp.Record(box)) { Pivot = pivot };
        }

        private SKPicture Record(SKRect box)
        {
            using var recorder = new SKPictureRecorder();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = Color.ToSkia(),
                Style = Outline > 0 ? SKPaintStyle.Stroke : Glyph.Face.Weight > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = 2 * Outline * Em + Glyph.Face.Weight,
            };
            recorder.BeginRecording(box).DrawText(Glyph.Blob, 0, Outline * Em * OutlineDrop, paint);
            return recorder.EndRecording();
        }
    }
}
