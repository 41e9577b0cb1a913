using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine.Ui;

/// <summary>Confines an object and all below it to its rectangle, for the eye and for the pointer.</summary>
/// <param name="mask">A sprite, stretched over the rectangle, whose shape they are confined to as well.</param>
public sealed class UiClip(Sprite? mask = null) : DrawScope, IPointerFilter
{
    private static readonly SKPaint KeepWhereDrawn = new() { BlendMode = SKBlendMode.DstIn };

    public bool Admits(Vector2 localPoint) => Rect.Bounds.Contains(localPoint);

    protected internal override bool Enter(Painter painter)
    {
        if (!painter.IsVisible(Rect.Bounds))
            return false;

        painter.PushClip(Rect.Bounds);
        if (mask != null)
            painter.UseCanvas().SaveLayer();
        return true;
    }

    protected internal override void Leave(Painter painter)
    {
        if (mask != null)
        {
            var canvas = painter.UseCanvas();
            canvas.SaveLayer(KeepWhereDrawn);
            painter.State = PainterState.Plain with { Matrix = painter.Matrix };
            UiImage.DrawOver(painter, mask, Rect.Bounds, Color.White);
            canvas.Restore();
            canvas.Restore();
        }

        painter.PopClip();
    }
}
