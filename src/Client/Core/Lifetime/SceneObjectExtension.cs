namespace Timberkeep.Core;

public static class SceneObjectExtension
{
    /// <summary>The object's <typeparamref name="T"/>, added first if it has none.</summary>
    public static T ComponentAdd<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.Get<T>() ?? sceneObject.Add<T>();
}
