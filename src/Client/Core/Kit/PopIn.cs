namespace Timberkeep.Core;

/// <summary>
/// Draws its object springing up to size each time it is shown. It stands aside when something else is scaling the object,
/// as the popup manager does with the windows it opens.
/// </summary>
public sealed class PopIn : DrawScope
{
    private const float Seconds = 0.22f;
    private const float StartScale = 0.7f;

    private float progress;

    protected override void OnEnabled() => progress = 0;

    protected override void OnLateFrame() =>
        progress = Transform.LocalScale.X == 1 ? MathF.Min(progress + Clock.RealDelta / Seconds, 1) : 1;

    protected override bool Enter(Painter painter)
    {
        if (progress < 1)
        {
            var scale = float.Lerp(StartScale, 1, Ease.OutBack.Evaluate(progress));
            painter.Matrix = Matrix3x2.CreateScale(scale, Rect.Bounds.Center) * painter.Matrix;
        }

        return true;
    }
}
