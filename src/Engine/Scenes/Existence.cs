/*
 * Null tests that also read the destroyed flag, as extension methods so that calling them on a
 * null reference works.
 */
using System.Diagnostics.CodeAnalysis;

namespace Timberkeep.Engine;

/// <summary>A destroyed object or component counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>
    /// A transform has no destroyed flag of its own; its owner's decides.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is { Owner.IsDestroyed: false };

    /// <summary>
    /// Gives a real null for a destroyed object, so ?. and ?? work on the result.
    /// </summary>
    public static SceneObject? OrNull(this SceneObject? sceneObject) => sceneObject.Exists() ? sceneObject : null;

    public static T? OrNull<T>(this T? component)
        where T : Component => component.Exists() ? component : null;
}
