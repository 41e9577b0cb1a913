namespace Timberkeep.Core;

/// <summary>The base of the managers that live for the whole run. A second copy destroys itself.</summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>, new()
{
    /// <summary>The live manager: found in the open scenes or, failing that, created.</summary>
    public static T Instance
    {
        get
        {
            var registration = PerGame<Registration>.Value;
            lock (registration._lock)
            {
                if (!registration._instance.Exists())
                    registration._instance = Scenes.Find<T>();

                // A manager found while its scene is still waking up must be ready before it is handed out.
                registration._instance?.CreateNow();
                return registration._instance ??= Scenes.Persistent.Add(new T());
            }
        }
    }

    public bool IsSameObject() => PerGame<Registration>.Value._instance?.Owner == Owner;

    protected virtual void _OnAwake() { }

    protected virtual void _OnDestroy() { }

    protected sealed override void OnCreate()
    {
        var registration = PerGame<Registration>.Value;
        if (registration._instance.Exists() && registration._instance != this)
        {
            // A second copy on the manager's own object is left alone, unregistered.
            if (!IsSameObject())
                Owner.Destroy();
            return;
        }

        registration._instance = (T)this;
        Owner.Name = typeof(T).Name + "Singleton";
        Owner.KeepAcrossScenes();
        _OnAwake();
    }

    protected sealed override void OnDestroyed() => _OnDestroy();

    protected override void OnQuit() => PerGame<Registration>.Value._instance = null;

    private sealed class Registration
    {
        internal readonly Lock _lock = new();
        internal T? _instance;
    }
}
