namespace Timberkeep.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. An exception from any of its callbacks is logged and the frame goes on.
/// </summary>
public abstract partial class Component : IUiElement
{
    private SceneObject? owner;
    private bool removed;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object yet.");

    public Transform Transform => Owner.Transform;

    /// <inheritdoc cref="SceneObject.Rect"/>
    public UiRect Rect => Owner.Rect;

    /// <summary>A disabled component gets no frame callbacks and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a live object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => removed || owner is { IsDestroyed: true };

    /// <summary>Takes just this component off its object.</summary>
    public void Remove()
    {
        removed = true;
        Refresh();
        owner?.ComponentList.Remove(this);
    }

    /// <summary>Runs a routine up to its first wait and steps it from then on, until its object is switched off or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Run(new Routine(steps));

    /// <summary>Starts an activity that ends with this component. On an object that is not live it ends before it begins.</summary>
    public T Run<T>(T activity)
        where T : Activity
    {
        if (Owner.IsLive && !IsDestroyed)
            GameLoop.Current.Scheduler.Begin(activity, this);
        return activity;
    }

    /// <summary>Calls back after some game time, unless the object is switched off first.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Ends every routine and tween of this component.</summary>
    public void StopActivities() => ActivityEpoch++;

    /// <summary>Once, when the object first goes live, before any component that goes live with it is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's frame and every routine.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised, or has come back.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }
}
