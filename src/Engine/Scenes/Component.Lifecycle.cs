using System.Collections.Concurrent;
using System.Reflection;

namespace Timberkeep.Engine;

public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, Callback> OverridesByType = new();

    private bool farewellSaid;

    /// <summary>Activities begun under an older value have ended.</summary>
    internal int ActivityEpoch { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The scheduler lists that hold this component at present.</summary>
    internal Callback ListedFor { get; set; }

    /// <summary>The per-frame callbacks that the class overrides; it is not visited for the others.</summary>
    internal Callback Overrides { get; private set; }

    internal void AttachTo(SceneObject newOwner)
    {
        if (owner != null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {owner.Path}.");
        owner = newOwner;
        Overrides = OverridesByType.GetOrAdd(GetType(), FindOverrides);
    }

    /// <summary>Runs the creation step if it is due, ahead of its turn among the components that are waking up together.</summary>
    protected internal void CreateNow()
    {
        if (IsCreated || IsDestroyed || owner is not { IsLive: true })
            return;
        IsCreated = true;
        Invoke(Callback.Create);
    }

    /// <summary>Delivers whichever callbacks the component is owed. Safe to call at any time, also from one of them.</summary>
    internal void Refresh()
    {
        CreateNow();

        // Even before its creation step, a component may have been given a routine by one that woke up earlier.
        var live = owner is { IsLive: true } && !IsDestroyed;
        if (!live)
            StopActivities();
        if (!IsCreated)
            return;

        if (IsRunning != (live && Enabled))
        {
            IsRunning = !IsRunning;
            if (IsRunning)
                GameLoop.Current.Scheduler.Enlist(this);
            Invoke(IsRunning ? Callback.Enabled : Callback.Disabled);
        }

        if (IsDestroyed && !farewellSaid)
        {
            farewellSaid = true;
            Invoke(Callback.Destroyed);
        }
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.Create: OnCreate(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Pause: OnPause(true); break;
                case Callback.Resume: OnPause(false); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.Start:
                    IsStarted = true;
                    OnStart();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name} on {Owner.Path} failed in {callback}");
        }
    }

    private static Callback FindOverrides(Type type)
    {
        return If(nameof(OnFrame), Callback.Frame)
            | If(nameof(OnLateFrame), Callback.LateFrame)
            | If(nameof(OnFixedStep), Callback.FixedStep);

        Callback If(string method, Callback callback) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component) ? 0 : callback;
    }
}
