using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Timberkeep.Engine.Typography;

public sealed partial class TextLayout
{
    // The outline sits a little low, which reads as a shadow. In outline widths.
    private const float OutlineDrop = 0.3f;

    // A counter that has shown its first characters for this many draws is drawn in runs from then on, as a string is.
    private const int SteadyDraws = 30;

    private readonly List<Run> runs = [];
    private int drawsSinceArranged;

    // How many times the text has been laid out as a counter.
    private int arrangements;

    private int PieceCount => runs.Count > 0 ? runs.Count : letters.Count;

    /// <summary>Draws the arranged text with its middle on a local point.</summary>
    /// <param name="color">The colour outside colour tags. Its alpha fades the whole text.</param>
    public void Draw(Painter painter, Vector2 middle, Color color, TextMaterial material)
    {
        var opacity = color.A * painter.Tint.A;
        if (letters.Count == 0 || opacity <= 0)
            return;

        // A text set as a string is drawn in a few long runs. A counter is drawn glyph by glyph, since building runs allocates
        // and a counter that has changed will change again. One that still shows what it was first given, a price say, is
        // drawn in runs once it has held still a while, which saves a GPU many small draws.
        if (runs.Count == 0 && (text is not null || (arrangements == 1 && ++drawsSinceArranged > SteadyDraws)))
            BuildRuns();

        var paints = PerGame<Paints>.Value;
        var outer = painter.Matrix;
        painter.Matrix = Matrix3x2.CreateScale(FittedSize / Em) * Matrix3x2.CreateTranslation(middle) * outer;
        try
        {
            var canvas = painter.UseTextCanvas();
            if (material.OutlineWidth > 0)
            {
                // The outline shows through fading letters, so it fades sooner.
                paints.Outline.Color = material.OutlineColor.WithAlpha(material.OutlineColor.A * opacity * opacity).ToSkia();
                for (var i = 0; i < PieceCount; i++)
                {
                    paints.Outline.StrokeWidth = 2 * material.OutlineWidth * Em + WeightOf(i);
                    DrawPiece(painter, canvas, i, material.OutlineWidth * Em * OutlineDrop, paints.Outline);
                }
            }

            for (var i = 0; i < PieceCount; i++)
            {
                var tagged = runs.Count > 0 ? runs[i].Color : letters[i].Color;
                var weight = WeightOf(i);
                paints.Fill.Color = Shade(tagged is { } tag ? tag.WithAlpha(tag.A * color.A) : color, painter);
                paints.Fill.Style = weight > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                paints.Fill.StrokeWidth = weight;
                DrawPiece(painter, canvas, i, 0, paints.Fill);
            }
        }
        finally
        {
            painter.Matrix = outer;
        }
    }

    private static SKColor Shade(Color color, Painter painter)
    {
        if (painter.Grey)
        {
            var luminance = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            color = new Color(luminance, luminance, luminance, color.A);
        }

        return (color * painter.Tint).ToSkia();
    }

    private float WeightOf(int piece) => runs.Count > 0 ? runs[piece].Weight : letters[piece].Glyph.Face.Weight;

    private void DrawPiece(Painter painter, SKCanvas canvas, int index, float drop, SKPaint paint)
    {
        SKTextBlob blob;
        if (runs.Count > 0)
        {
            blob = runs[index].Blob;
        }
        else
        {
            // A glyph drawn on its own is one blob shared by every text of its face. The GPU keeps a blob laid out for each
            // offset from whole pixels that it is drawn at, and looks through them all each time it is drawn, so a glyph that
            // counters showed at any place gathered more and more: it is moved to where its pixels go anyway, which leaves
            // sixteen offsets. The outline's drop is added after, as it is to a run.
            blob = letters[index].Glyph.Blob;
            canvas = painter.UseGlyphCanvas(letters[index].Position);
        }

        canvas.DrawText(blob, 0, drop, paint);
        painter.Listener?.Text(blob, new SKPoint(0, drop), canvas.TotalMatrix, paint);
    }

    private void BuildRuns()
    {
        using var builder = new SKTextBlobBuilder();
        ReadOnlySpan<Letter> rest = CollectionsMarshal.AsSpan(letters);
        while (!rest.IsEmpty)
        {
            var first = rest[0];
            var count = 1;
            while (count < rest.Length && rest[count].Color == first.Color && rest[count].Glyph.Face == first.Glyph.Face)
            {
                count++;
            }

            var buffer = builder.AllocateRawPositionedRun(first.Glyph.Face.Native, count);
            for (var i = 0; i < count; i++)
            {
                buffer.Glyphs[i] = rest[i].Glyph.Id;
                buffer.Positions[i] = rest[i].Position;
            }

            rest = rest[count..];
            // A blob takes one paint: one colour, and one stroke for faces that are thickened.
            if (rest.IsEmpty || rest[0].Color != first.Color || rest[0].Glyph.Face.Weight != first.Glyph.Face.Weight)
                runs.Add(new Run(builder.Build()!, first.Color, first.Glyph.Face.Weight));
        }
    }

    private void DiscardRuns()
    {
        drawsSinceArranged = 0;
        if (text is null)
            arrangements++;
        foreach (var run in runs)
            run.Blob.Dispose();

        runs.Clear();
    }

    private readonly record struct Run(SKTextBlob Blob, Color? Color, float Weight);

    private sealed class Paints
    {
        public SKPaint Fill { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        public SKPaint Outline { get; } = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    }
}
