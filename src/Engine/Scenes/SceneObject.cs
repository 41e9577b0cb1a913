namespace Timberkeep.Engine;

/// <summary>
/// A named node of a scene that carries components. A new object is dormant: none of its components hears anything
/// until it has joined a scene and is active, so a whole tree can be built and wired up first.
/// </summary>
public sealed partial class SceneObject : IUiElement
{
    public SceneObject(string name)
        : this(name, rectangular: false)
    {
    }

    private SceneObject(string name, bool rectangular)
    {
        Name = name;
        Transform = rectangular ? new UiRect(this) : new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>A free label for queries to tell objects apart by.</summary>
    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    /// <summary>The transform of an object made by <see cref="Ui"/>.</summary>
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"{Path} is not an interface element.");

    /// <summary>The template that this object was made from, if any.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The object's own switch; see <see cref="IsLive"/> for whether it really runs.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>In a scene, and active along with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>A dormant interface element, whose transform is a <see cref="UiRect"/>.</summary>
    public static SceneObject Ui(string name) => new(name, rectangular: true);

    /// <summary>An empty object at the root of the active scene.</summary>
    public static SceneObject Spawn(string name) => Scenes.Active.Add(new SceneObject(name));

    /// <summary>Destroys the object and all below it, at once. Destroying it again does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        RefreshLiveness();
        Detach();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            var last = children[^1];
            last.Destroy();
            children.Remove(last);
        }
    }

    public override string ToString() => Path;

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    // Flags first and callbacks afterwards: a callback then sees a settled tree and is free to change it.
    private void RefreshLiveness()
    {
        if (!IsDestroyed && IsLive == ShouldBeLive())
            return;

        var scheduler = GameLoop.Current.Scheduler;
        var mark = scheduler.BeginChanges();
        SpreadLiveness(scheduler);
        scheduler.EndChanges(mark);
    }

    private void SpreadLiveness(Scheduler scheduler)
    {
        var live = ShouldBeLive();
        if (live == IsLive && !IsDestroyed)
            return;

        IsLive = live;
        foreach (var component in components)
            scheduler.NoteChange(component);
        foreach (var child in children)
            child.SpreadLiveness(scheduler);
    }

    private bool ShouldBeLive() => Active && !IsDestroyed && (Parent?.IsLive ?? rootOf != null);
}
