using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>A sprite over a rectangle. One with a border is nine-sliced; without a sprite nothing is drawn.</summary>
public sealed class UiImage(Sprite? sprite = null) : Widget, ITextured
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite inside the rectangle instead of stretching it. Does not apply to nine-sliced sprites.</summary>
    public bool KeepAspect { get; set; }

    public bool Greyscale { get; set; }

    public bool Additive { get; set; }

    /// <summary>A scrolled image is drawn whole and unsliced.</summary>
    public Vector2 TextureOffset { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>How much of the image shows, from 0 to 1. Anything else is clamped, and 0/0 counts as 0.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Where the sprite is drawn in the rectangle's own space: all of it, or less when it keeps its aspect.</summary>
    public Rect DrawnArea => Sprite is { } sprite ? Area(sprite) : Rect.Bounds;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            Rect.Size = Sprite.Size;
    }

    internal static void DrawOver(Painter painter, Sprite sprite, Rect area, Color color)
    {
        if (sprite.Border == Vector4.Zero)
            painter.Draw(sprite, area, color);
        else
            painter.DrawSliced(sprite, area, color);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null || FillAmount == 0)
            return;

        painter.Grey |= Greyscale;
        painter.Additive |= Additive;
        var area = Area(Sprite);

        if (TextureOffset != Vector2.Zero)
            painter.DrawScrolled(Sprite, area, TextureOffset, Color);
        else if (FillAmount == 1)
            DrawOver(painter, Sprite, area, Color);
        else if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawSector(painter, Sprite, area, FillAmount);
        else
            DrawStrip(painter, Sprite, area);
    }

    protected internal override void Prepare(Painter painter)
    {
        if (Sprite == null)
            return;
        if (Sprite.Border == Vector4.Zero || TextureOffset != Vector2.Zero)
            painter.Prepare(Sprite, Area(Sprite));
        else
            painter.PrepareSliced(Sprite, Area(Sprite));
    }

    // A dial is clipped to a slice of a circle, which held a software driver's first frame of it for 60 ms: a slice less and
    // one more than half round, since the one has no dent and the other has. Every other kind of image is drawn once too, the
    // first time one of its kind is met, as a lobby page's first frame waited 45 to 53 ms on the driver for drawing it met
    // first.
    protected internal override void Rehearse(Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        var area = Area(sprite);
        var dial = FillMode is FillMode.Clockwise or FillMode.Anticlockwise && TextureOffset == Vector2.Zero;
        var way = TextureOffset != Vector2.Zero ? "scrolled" : dial ? "dial" : FillAmount < 1 ? "part" : "whole";
        var kind = (typeof(UiImage), way, sprite.Border != Vector4.Zero, Greyscale, Additive, Color.A < 1, Color.R * Color.G * Color.B < 1);
        painter.RehearseKind(kind, area, rehearsed =>
        {
            (rehearsed.Grey, rehearsed.Additive) = (rehearsed.Grey | Greyscale, rehearsed.Additive | Additive);
            if (dial)
            {
                DrawSector(rehearsed, sprite, area, 0.25f);
                DrawSector(rehearsed, sprite, area, 0.75f);
            }
            else
            {
                Draw(rehearsed);
            }
        });
    }

    private Rect Area(Sprite sprite)
    {
        var area = Rect.Bounds;
        if (KeepAspect && sprite.Border == Vector4.Zero)
            area = Engine.Rect.Around(area.Center, sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y));
        return area;
    }

    private void DrawStrip(Painter painter, Sprite sprite, Rect area)
    {
        if (sprite.Border == Vector4.Zero)
        {
            painter.DrawPart(sprite, area, Strip(area, FillAmount), Color);
            return;
        }

        painter.PushClip(Strip(area, FillAmount));

        // A sliced bar is drawn shorter instead of cut, so that it keeps its rounded end for as long as there is room for it.
        area = Strip(area, MathF.Max(FillAmount, MathF.Min(area.Width / area.Height, area.Height / area.Width)));
        painter.DrawSliced(sprite, area, Color);
        painter.PopClip();
    }

    private Rect Strip(Rect area, float share) => FillMode switch
    {
        FillMode.FromLeft => area with { Width = area.Width * share },
        FillMode.FromRight => area with { Left = area.Right - area.Width * share, Width = area.Width * share },
        FillMode.FromBottom => area with { Height = area.Height * share },
        _ => area with { Bottom = area.Top - area.Height * share, Height = area.Height * share },
    };

    private void DrawSector(Painter painter, Sprite sprite, Rect area, float share)
    {
        var local = painter.Matrix;
        var scale = area.Size with { X = FillMode == FillMode.Clockwise ? area.Width : -area.Width };
        painter.Matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(area.Center) * local;
        var canvas = painter.UseCanvas();
        canvas.Save();
        canvas.ClipPath(Sectors.Of(share), antialias: true);
        painter.Matrix = local;
        DrawOver(painter, sprite, area, Color);
        canvas.Restore();
    }
}
