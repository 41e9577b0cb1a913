using SkiaSharp;
using Timberkeep.Engine.Ui;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// One frame of a game, drawn again and again in plain Skia: the same sprites at the same places, sizes and turns, nine-sliced
/// where the game slices them, and the same labels, but untinted and all from one atlas.
/// </summary>
internal sealed class BareFrameReplay : IBareLoop
{
    private const int AtlasSide = 2048;
    private const int AtlasGap = 2;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly (SKRect Cell, SKMatrix Matrix, SKRect Place, SKLattice? Slices)[] draws;
    private readonly SKImage atlas;
    private readonly BareLabels labels;

    public BareFrameReplay(HeadlessHost game, RenderTarget target, List<Label> shown)
    {
        // The labels are drawn as text here, so they must not be recorded as sprites too.
        shown.ForEach(label => label.Enabled = false);
        var frame = Record(game);
        shown.ForEach(label => label.Enabled = true);

        using var surface = target.CreateSurface(AtlasSide, AtlasSide);
        var cells = Pack(frame.Select(draw => draw.Sprite).Distinct(), surface.Canvas);
        atlas = surface.Snapshot();
        draws = [.. frame.Select(draw => (cells[draw.Sprite], draw.Matrix, draw.Place, draw.Sliced ? (SKLattice?)Lattice(draw.Sprite, cells[draw.Sprite]) : null))];
        labels = new BareLabels(shown.Select(label => (label.Text, label.FontSize, label.Rect.Position.AsVector2())));
        Console.WriteLine($"  {draws.Length:N0} sprites ({draws.Count(draw => draw.Slices != null)} nine-sliced) and {labels.Count} labels in a frame");
    }

    public bool DrawsTheSameFrames => false;

    public void StepAndDraw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        foreach (var (cell, matrix, place, slices) in draws)
        {
            canvas.SetMatrix(matrix);
            if (slices is { } lattice)
                canvas.DrawImageLattice(atlas, lattice, place, SKFilterMode.Linear, null);
            else
                canvas.DrawImage(atlas, cell, place, Smooth);
        }

        canvas.ResetMatrix();
        labels.Draw(canvas);
    }

    public void Dispose()
    {
        atlas.Dispose();
        labels.Dispose();
    }

    // A monster's parts are turned and mirrored, and a turned picture costs more to draw than an upright one, so each
    // draw keeps the painter's whole matrix: design units, y upward, to pixels, y downward.
    private static List<(Sprite Sprite, SKMatrix Matrix, SKRect Place, bool Sliced)> Record(HeadlessHost game)
    {
        List<(Sprite, SKMatrix, SKRect, bool)> frame = [];
        using var painter = new Painter();
        var toPixels = new Matrix3x2(PixelScale, 0, 0, -PixelScale, 0, Height);
        painter.SpriteDrawn += (sprite, area) => frame.Add((sprite, ToSkia(painter.Matrix * toPixels), Painter.ToSkia(area), false));

        // As the game does, the corners are drawn a canvas unit to an atlas pixel.
        painter.SpriteSliced += (sprite, area, fit) =>
        {
            var toAtlas = PixelScale / fit;
            var place = new Rect(area.Min * toAtlas, area.Size * toAtlas);
            frame.Add((sprite, ToSkia(Matrix3x2.CreateScale(1 / toAtlas) * painter.Matrix * toPixels), Painter.ToSkia(place), true));
        };
        painter.Picture(Width, Height, game.Loop.Draw).Dispose();
        return frame;
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);

    // The sprite's borders, in atlas pixels, cut its cell into nine.
    private static SKLattice Lattice(Sprite sprite, SKRect cell)
    {
        var border = sprite.Border * PixelScale;
        var (left, top) = ((int)cell.Left + (int)MathF.Round(border.X), (int)cell.Top + (int)MathF.Round(border.Y));
        return new SKLattice
        {
            XDivs = [left, Math.Max((int)cell.Right - (int)MathF.Round(border.Z), left + 1)],
            YDivs = [top, Math.Max((int)cell.Bottom - (int)MathF.Round(border.W), top + 1)],
            Bounds = SKRectI.Round(cell),
        };
    }

    private static Dictionary<Sprite, SKRect> Pack(IEnumerable<Sprite> sprites, SKCanvas atlas)
    {
        Dictionary<Sprite, SKRect> cells = [];
        var (x, top, bottom) = (0f, 0f, 0f);
        atlas.Clear();
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Size.Y))
        {
            var size = Vector2.Round(sprite.Size * PixelScale);
            if (x + size.X > AtlasSide)
                (x, top) = (0, bottom + AtlasGap);
            cells[sprite] = SKRect.Create(x, top, size.X, size.Y);
            var scale = size.X / sprite.Picture.CullRect.Width;
            atlas.DrawPicture(sprite.Picture, SKMatrix.CreateScaleTranslation(scale, scale, x, top));
            (x, bottom) = (x + size.X + AtlasGap, MathF.Max(bottom, top + size.Y));
        }

        return cells;
    }
}
