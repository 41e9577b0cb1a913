namespace Timberkeep.Engine;

/// <summary>
/// A recipe for a tree of scene objects. Each copy is built afresh, so references and callbacks inside it point into that copy.
/// </summary>
public class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A dormant copy, named after the template.</summary>
    public SceneObject Build()
    {
        var copy = build();
        (copy.Name, copy.Template) = (Name, this);
        return copy;
    }

    /// <summary>A copy under the given parent or, given none, at the root of the active scene.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        var copy = Build();
        if (parent == null)
            return Scenes.Active.Add(copy);
        copy.SetParent(parent);
        return copy;
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<T> build) : Template(name, () => build().Owner)
    where T : Component
{
    /// <inheritdoc cref="Template.Spawn"/>
    public new T Spawn(SceneObject? parent = null) => base.Spawn(parent).Require<T>();
}
