namespace Timberkeep.Engine;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private List<SceneObject>? unbuilt;

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes an object a root of this scene. What a scene's builder adds stays dormant until the builder returns.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (unbuilt != null)
            unbuilt.Add(root);
        else
            root.BecomeRootOf(this);
        return root;
    }

    /// <summary>Adds a root object that carries just the given component and is named after its class.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Add(new SceneObject(component.GetType().Name).Carrying(component));
        return component;
    }

    internal void Build(Action<Scene> builder)
    {
        var roots = unbuilt = [];
        try
        {
            builder(this);
        }
        finally
        {
            unbuilt = null;
        }

        // One batch, so that every component of the scene is created before the first is enabled.
        GameLoop.Current.Scheduler.InOneBatch(() => roots.ForEach(root => root.BecomeRootOf(this)));
    }

    internal void DestroyRoots()
    {
        while (RootList.Count > 0)
        {
            var last = RootList[^1];
            last.Destroy();
            RootList.Remove(last);
        }
    }
}
