namespace Timberkeep.Engine.Ui;

/// <summary>
/// Lets the pointer work the interface. Every scene that takes input has one: <c>scene.Add(new UiEventSystem())</c>.
/// While the <see cref="Current"/> one is not <see cref="Component.Enabled"/>, no control on any canvas responds.
/// </summary>
public sealed class UiEventSystem : Component
{
    /// <summary>The one created last among those that still exist, enabled or not.</summary>
    public static UiEventSystem? Current => PerGame<PointerRouter>.Value.Systems is [.., var last] ? last : null;

    /// <summary>The object of the usable <see cref="Control"/> that the latest press landed on, if it landed on one.</summary>
    public SceneObject? Selected
    {
        get => field.OrNull();
        set;
    }

    protected override void OnCreate() => PerGame<PointerRouter>.Value.Systems.Add(this);

    protected override void OnDestroyed() => PerGame<PointerRouter>.Value.Systems.Remove(this);
}
