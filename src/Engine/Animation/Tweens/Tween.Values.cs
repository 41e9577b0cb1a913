using System.Numerics;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Animation;

// A start that is given takes effect at once, also during a delay. One that is left out is read when the delay is over.
public sealed partial class Tween
{
    public Tween Value(float from, float to, Action<float> set) => Between(from, to, float.Lerp, set);

    /// <summary>Moves the local position.</summary>
    public Tween Move(Transform target, Vector3 from, Vector3 to) => Between(from, to, Vector3.Lerp, value => target.LocalPosition = value);

    /// <inheritdoc cref="Move(Transform, Vector3, Vector3)"/>
    public Tween Move(Transform target, Vector3 to) =>
        Toward(() => target.LocalPosition, to, Vector3.Lerp, value => target.LocalPosition = value);

    /// <summary>Moves an interface element's offset from its anchors.</summary>
    public Tween Slide(UiRect target, Vector2 from, Vector2 to) => Between(from, to, Vector2.Lerp, value => target.Offset = value);

    /// <inheritdoc cref="Slide(UiRect, Vector2, Vector2)"/>
    public Tween Slide(UiRect target, Vector2 to) => Toward(() => target.Offset, to, Vector2.Lerp, value => target.Offset = value);

    public Tween Resize(UiRect target, Vector2 to) => Toward(() => target.Size, to, Vector2.Lerp, value => target.Size = value);

    public Tween Scale(Transform target, Vector3 from, Vector3 to) => Between(from, to, Vector3.Lerp, value => target.LocalScale = value);

    public Tween Scale(Transform target, float from, float to) => Scale(target, new Vector3(from), new Vector3(to));

    public Tween Scale(Transform target, float to) =>
        Toward(() => target.LocalScale, new Vector3(to), Vector3.Lerp, value => target.LocalScale = value);

    /// <summary>Rolls, in degrees anticlockwise.</summary>
    public Tween Turn(Transform target, float from, float to) =>
        Value(from, to, roll => target.LocalAngles = target.LocalAngles with { Z = roll });

    public Tween Tint(ITinted target, Color from, Color to) => Between(from, to, Color.Lerp, value => target.Color = value);

    public Tween Tint(ITinted target, Color to) => Toward(() => target.Color, to, Color.Lerp, value => target.Color = value);

    public Tween Fade(ITinted target, float from, float to) => Value(from, to, alpha => target.Color = target.Color.WithAlpha(alpha));

    public Tween Fade(ITinted target, float to) =>
        Toward(() => target.Color.A, to, float.Lerp, alpha => target.Color = target.Color.WithAlpha(alpha));

    /// <summary>Fades an interface element together with everything below it.</summary>
    public Tween Fade(SceneObject target, float from, float to)
    {
        var group = target.Get<UiGroup>() ?? target.Add<UiGroup>();
        return Value(from, to, opacity => group.Opacity = Math.Clamp(opacity, 0, 1));
    }

    private Tween Between<T>(T from, T to, Func<T, T, float, T> blend, Action<T> set)
    {
        // A tween that never began must not leave its target stranded at the start, which is often invisible.
        if (IsRunning)
            set(from);
        return Each(progress => set(blend(from, to, progress)));
    }

    private Tween Toward<T>(Func<T> get, T to, Func<T, T, float, T> blend, Action<T> set)
        where T : struct
    {
        T? from = null;
        return Each(progress => set(blend(from ??= get(), to, progress)));
    }
}
