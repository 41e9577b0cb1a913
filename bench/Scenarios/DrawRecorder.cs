using SkiaSharp;
using static Timberkeep.Bench.RenderTarget;

namespace Timberkeep.Bench;

/// <summary>What a recorded draw does.</summary>
internal enum DrawKind
{
    Sprite,
    Sliced,
    Fill,
    Text,
    Clip,
    Unclip,
}

/// <summary>A draw ready for plain Skia, its sprite's place in the atlas found.</summary>
internal readonly record struct ReplayedDraw(DrawKind Kind, SKMatrix Matrix, SKRect Source, SKRect Place, SKPaint? Paint, SKLattice? Lattice, SKPicture? Text);

/// <summary>A draw as the engine made it, its sprite not yet placed in the atlas.</summary>
internal readonly record struct RecordedDraw(DrawKind Kind, Sprite? Sprite, Rect Area, Rect Part, float Fit, SKMatrix Matrix, SKPaint? Paint, SKPicture? Text)
{
    public ReplayedDraw Resolve(Dictionary<Sprite, SKRect> cells)
    {
        switch (Kind)
        {
            case DrawKind.Sprite:
                {
                    // Source rows run downward and local ones upward.
                    var cell = cells[Sprite!];
                    var (x, y) = (cell.Width / Area.Width, cell.Height / Area.Height);
                    var source = SKRect.Create(
                        cell.Left + (Part.Left - Area.Left) * x, cell.Top + (Area.Top - Part.Top) * y, Part.Width * x, Part.Height * y);
                    return new ReplayedDraw(Kind, Matrix, source, Painter.ToSkia(Part), Paint, null, null);
                }

            case DrawKind.Sliced:
                {
                    // As the engine does, the corners are drawn a canvas pixel to an atlas pixel.
                    var toAtlas = PixelScale / Fit;
                    var place = Painter.ToSkia(new Rect(Area.Min * toAtlas, Area.Size * toAtlas));
                    var matrix = SKMatrix.Concat(Matrix, SKMatrix.CreateScale(1 / toAtlas, 1 / toAtlas));
                    return new ReplayedDraw(Kind, matrix, default, place, Paint, Lattice(Sprite!, cells[Sprite!]), null);
                }

            default:
                return new ReplayedDraw(Kind, Matrix, default, Painter.ToSkia(Area), Paint, null, Text);
        }
    }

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
}

/// <summary>Takes down the engine's draws, with copies of their paints: the painter's own changes with every draw.</summary>
internal sealed class DrawRecorder(List<SKPaint> paints, List<SKPicture> texts) : IDrawListener
{
    private static readonly SKRect Everywhere = SKRect.Create(-1e5f, -1e5f, 2e5f, 2e5f);
    private readonly Dictionary<(SKColor, nint, SKBlendMode), SKPaint> kept = [];
    private List<RecordedDraw> frame = [];

    public List<List<RecordedDraw>> Frames { get; } = [];

    public void EndFrame()
    {
        Frames.Add(frame);
        frame = [];
    }

    public void Sprite(Sprite sprite, Rect area, Rect part, SKMatrix matrix, SKPaint paint) =>
        frame.Add(new RecordedDraw(DrawKind.Sprite, sprite, area, part, 0, matrix, Keep(paint), null));

    public void Sliced(Sprite sprite, Rect area, float fit, SKMatrix matrix, SKPaint paint) =>
        frame.Add(new RecordedDraw(DrawKind.Sliced, sprite, area, area, fit, matrix, Keep(paint), null));

    public void Fill(Rect area, SKMatrix matrix, SKPaint paint) =>
        frame.Add(new RecordedDraw(DrawKind.Fill, null, area, area, 0, matrix, Keep(paint), null));

    public void Clip(Rect area, SKMatrix matrix) => frame.Add(new RecordedDraw(DrawKind.Clip, null, area, area, 0, matrix, null, null));

    public void Unclip() => frame.Add(new RecordedDraw(DrawKind.Unclip, null, default, default, 0, default, null, null));

    // The picture holds the shaped text, which the engine may let go of before the replay is over.
    public void Text(SKTextBlob text, SKPoint origin, SKMatrix matrix, SKPaint paint)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(Everywhere).DrawText(text, origin.X, origin.Y, paint);
        var picture = recorder.EndRecording();
        texts.Add(picture);
        frame.Add(new RecordedDraw(DrawKind.Text, null, default, default, 0, matrix, null, picture));
    }

    private SKPaint Keep(SKPaint paint)
    {
        // The filter belongs to the painter, which outlives the replay.
        var filter = paint.ColorFilter;
        var key = (paint.Color, filter?.Handle ?? 0, paint.BlendMode);
        if (!kept.TryGetValue(key, out var copy))
        {
            kept[key] = copy = new SKPaint { Color = paint.Color, ColorFilter = filter, BlendMode = paint.BlendMode, IsAntialias = paint.IsAntialias };
            paints.Add(copy);
        }

        return copy;
    }
}
