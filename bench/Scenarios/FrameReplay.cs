/*
 * Replays recorded frames on a Skia canvas. The constructor gathers the distinct sprites of the
 * frames, has Pack draw them and note their cells, and resolves each recorded draw against those
 * cells. Draw then takes one entry of Frames at a time. The paints and text pictures in the draws
 * must outlive the replay, since Dispose frees only the atlas.
 */
using SkiaSharp;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// Frames as the engine drew them, made ready for plain Skia: every sprite that they draw is packed into one atlas, and each
/// draw finds its sprite's place there.
/// </summary>
internal sealed class FrameReplay : IDisposable
{
    private const int AtlasSide = 2048;
    /// <summary>
    /// Empty pixels between cells, so that linear sampling at a sprite's edge does not blend in its
    /// neighbour.
    /// </summary>
    private const int AtlasGap = 2;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage atlas;

    /// <param name="createSurface">Makes a surface of the given width and height where the frames will be drawn.</param>
    public FrameReplay(IReadOnlyList<List<RecordedDraw>> recorded, Func<int, int, SKSurface> createSurface)
    {
        using var surface = createSurface(AtlasSide, AtlasSide);
        var cells = Pack(recorded.SelectMany(frame => frame).Where(op => op.Sprite != null).Select(op => op.Sprite!).Distinct(), surface.Canvas);
        // The snapshot stays valid after the surface is disposed of at the end of the constructor.
        atlas = surface.Snapshot();
        Frames = [.. recorded.Select(frame => frame.Select(op => op.Resolve(cells)).ToArray())];
    }

    public IReadOnlyList<ReplayedDraw[]> Frames { get; }

    public void Draw(SKCanvas canvas, ReplayedDraw[] draws)
    {
        canvas.Clear(SKColors.Black);
        foreach (var draw in draws)
        {
            switch (draw.Kind)
            {
                case DrawKind.Sprite:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawImage(atlas, draw.Source, draw.Place, Smooth, draw.Paint);
                    break;
                case DrawKind.Sliced:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawImageLattice(atlas, draw.Lattice!.Value, draw.Place, SKFilterMode.Linear, draw.Paint);
                    break;
                case DrawKind.Fill:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawRect(draw.Place, draw.Paint);
                    break;
                case DrawKind.Text:
                    canvas.SetMatrix(draw.Matrix);
                    canvas.DrawPicture(draw.Text);
                    break;
                case DrawKind.Clip:
                    // Saved before the matrix and the clip change, so that the matching Unclip
                    // restores both; nested clips narrow each other.
                    canvas.Save();
                    canvas.SetMatrix(draw.Matrix);
                    canvas.ClipRect(draw.Place);
                    break;
                case DrawKind.Unclip:
                    canvas.Restore();
                    break;
            }
        }

        canvas.ResetMatrix();
    }

    public void Dispose() => atlas.Dispose();

    private static Dictionary<Sprite, SKRect> Pack(IEnumerable<Sprite> sprites, SKCanvas atlas)
    {
        Dictionary<Sprite, SKRect> cells = [];
        var (x, top, bottom) = (0f, 0f, 0f);
        atlas.Clear();
        // Tallest first, so that the first sprite of a row sets its height and later ones fit
        // beneath it.
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Size.Y))
        {
            var size = Vector2.Max(Vector2.Round(sprite.Size * PixelScale), Vector2.One);
            // A sprite 100 wide at x = 1950 would end at 2050, past 2048, so it starts a new row.
            if (x + size.X > AtlasSide)
                (x, top) = (0, bottom + AtlasGap);
            if (top + size.Y > AtlasSide)
                throw new InvalidOperationException($"The frames' sprites do not fit one atlas of {AtlasSide} pixels.");
            cells[sprite] = SKRect.Create(x, top, size.X, size.Y);
            // A letter's picture has its origin on the baseline, not at its corner.
            var bounds = sprite.Picture.CullRect;
            var (scaleX, scaleY) = (size.X / bounds.Width, size.Y / bounds.Height);
            // Brings the picture's own corner to the cell's: with Left = -3, a scale of 2 and x =
            // 100, the shift is 106 and the corner lands on -6 + 106 = 100.
            atlas.DrawPicture(sprite.Picture, SKMatrix.CreateScaleTranslation(scaleX, scaleY, x - bounds.Left * scaleX, top - bounds.Top * scaleY));
            (x, bottom) = (x + size.X + AtlasGap, MathF.Max(bottom, top + size.Y));
        }

        return cells;
    }
}
