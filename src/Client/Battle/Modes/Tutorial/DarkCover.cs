using SkiaSharp;

namespace Timberkeep.Battle.Modes;

/// <summary>Darkens its rectangle, except where one of the openings is shown. Covers that share an edge leave no seam.</summary>
public sealed class DarkCover(IReadOnlyList<SceneObject> openings) : Drawable
{
    // An opening ends under the middle of the line of its frame.
    private const float FrameInset = 9;
    private const float CornerRadius = 20;

    /// <summary>The part of an opening that no cover darkens, on the screen.</summary>
    public static Rect LitArea(SceneObject opening) => opening.Rect.ScreenBounds.Grow(-FrameInset);

    private readonly SKPaint shade = new() { Color = Palette.Night.WithAlpha(0.66f).ToSkia(), IsAntialias = false };

    protected override void Draw(Painter painter)
    {
        if (!Matrix3x2.Invert(Transform.FlatWorldMatrix, out var fromScreen))
            return;

        var canvas = painter.UseCanvas();
        canvas.Save();
        foreach (var opening in openings.Where(opening => opening.IsLive))
        {
            var area = Painter.ToSkia(opening.Rect.ScreenBounds.Transformed(fromScreen).Grow(-FrameInset));
            using var hole = new SKRoundRect(area, CornerRadius);
            canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        }

        canvas.DrawRect(Painter.ToSkia(Rect.Bounds), shade);
        canvas.Restore();
    }

    protected override void OnDestroyed() => shade.Dispose();
}
