using System.Numerics;

namespace Timberkeep.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private Scene? rootOf;

    public SceneObject? Parent { get; private set; }

    /// <summary>In sibling order. On a canvas, later siblings are drawn over earlier ones.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Null while the object is dormant, and once it is destroyed.</summary>
    public Scene? Scene => Root.rootOf;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<SceneObject> ChildList => children;

    private List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Adopts the given objects and returns this one, so that a tree can be written as one expression.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>Moves the object to the end of a parent's children or, given none, to the root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be placed under itself.");

        if (!keepWorldPlacement)
        {
            Attach(parent, Scene);
        }
        else
        {
            var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
            var parentScale = parent?.Transform.WorldScale ?? Vector3.One;
            Attach(parent, Scene);
            (Transform.Position, Transform.Rotation) = (position, rotation);
            if (parentScale.X * parentScale.Y * parentScale.Z != 0)
                Transform.LocalScale = scale / parentScale;
        }

        if (parent is { IsDestroyed: true })
            Destroy();
        else
            RefreshLiveness();
    }

    /// <summary>Makes the object a root that no scene load destroys.</summary>
    public void KeepAcrossScenes() => Scenes.Persistent.Add(this);

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first object of that name below this one, depth first, active or not.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        }

        return null;
    }

    internal void BecomeRootOf(Scene scene)
    {
        if (IsDestroyed)
            return;
        Attach(null, scene);
        RefreshLiveness();
    }

    private void Attach(SceneObject? parent, Scene? scene)
    {
        Detach();
        Parent = parent;
        rootOf = parent == null ? scene : null;
        Siblings?.Add(this);
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
    }
}
