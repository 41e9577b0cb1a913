namespace Timberkeep.Core;

/// <summary>The base of the controllers that a scene holds once and that die with it.</summary>
public abstract class BaseObject<T> : Component
    where T : BaseObject<T>
{
    /// <summary>The controller, for code that only runs while its scene is open.</summary>
    public static T Required => Get() ?? throw new InvalidOperationException($"No open scene holds a {typeof(T).Name}.");

    /// <summary>The controller created last, or null when there is none or it has been destroyed.</summary>
    public static T? Get() => PerGame<Registration>.Value.instance.OrNull();

    protected virtual void _OnAwake() { }

    protected sealed override void OnCreate()
    {
        PerGame<Registration>.Value.instance = this as T;
        _OnAwake();
    }

    private sealed class Registration
    {
        internal T? instance;
    }
}
