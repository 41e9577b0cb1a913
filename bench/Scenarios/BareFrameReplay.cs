using SkiaSharp;
using Timberkeep.Engine.Ui;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>
/// One frame of a game, drawn again and again in plain Skia: the same sprites at the same places and sizes and the same labels,
/// but upright, untinted and all from one atlas.
/// </summary>
internal sealed class BareFrameReplay : IBareLoop
{
    private const int AtlasSide = 2048;
    private const int AtlasGap = 2;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly (SKRect Cell, SKRect Place)[] draws;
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
        draws = [.. frame.Select(draw => (cells[draw.Sprite], draw.Place))];
        labels = new BareLabels(shown.Select(label => (label.Text, label.FontSize, label.Rect.Position.AsVector2())));
        Console.WriteLine($"  {draws.Length:N0} sprites and {labels.Count} labels in a frame");
    }

    public bool DrawsTheSameFrames => false;

    public void StepAndDraw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        foreach (var (cell, place) in draws)
            canvas.DrawImage(atlas, cell, place, Smooth);
        labels.Draw(canvas);
    }

    public void Dispose()
    {
        atlas.Dispose();
        labels.Dispose();
    }

    private static List<(Sprite Sprite, SKRect Place)> Record(HeadlessHost game)
    {
        List<(Sprite, SKRect)> frame = [];
        using var painter = new Painter();
        painter.SpriteDrawn += (sprite, area) =>
        {
            var matrix = painter.Matrix;
            var zoom = new Vector2(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
            var (centre, size) = (ToPixels(Vector2.Transform(area.Center, matrix)), area.Size * zoom * PixelScale);
            frame.Add((sprite, SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y)));
        };
        painter.Picture(Width, Height, game.Loop.Draw).Dispose();
        return frame;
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
