using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>Fades, tints or greys an object together with all below it.</summary>
public sealed class UiGroup : DrawScope, IPointerFilter
{
    public float Opacity { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    public bool Greyscale { get; set; }

    /// <summary>When false the pointer passes through the whole group, as it does while the group is invisible.</summary>
    public bool CatchesPointer { get; set; } = true;

    public bool Admits(Vector2 localPoint) => CatchesPointer && Opacity > 0;

    protected internal override bool Enter(Painter painter)
    {
        painter.Tint *= Tint.WithAlpha(Tint.A * Opacity);
        painter.Grey |= Greyscale;
        return Opacity > 0;
    }
}
