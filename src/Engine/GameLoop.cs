namespace Timberkeep.Engine;

/// <summary>
/// One running game. A host makes one, then calls <see cref="Step"/> and <see cref="Draw"/> from a single thread.
/// The engine's static classes all speak of the <see cref="Current"/> loop, so several games can share a process.
/// </summary>
public sealed class GameLoop : IDisposable
{
    [ThreadStatic]
    private static GameLoop? current;

    private readonly MainThreadContext context = new();
    private readonly SynchronizationContext? outerContext;
    private readonly SceneRenderer renderer = new();
    private object?[] states = new object?[64];
    private bool disposed;

    public GameLoop(IHost host)
    {
        Host = host;
        outerContext = current?.outerContext ?? (current == null ? SynchronizationContext.Current : null);
        MakeCurrent();
    }

    /// <summary>Raised each frame when input has been read, before any component runs.</summary>
    public event Action? InputRead;

    /// <summary>Raised each frame after the last component has run.</summary>
    public event Action? FrameEnding;

    public static GameLoop Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary>Whether a game runs on this thread, which a painter used on its own lacks.</summary>
    internal static bool RunsHere => current != null;

    public IHost Host { get; }

    /// <summary>The host should end the game.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How many pieces of work from other threads wait for the next frame, such as awaits whose results have come.</summary>
    public int WaitingWork => context.Waiting;

    internal Scheduler Scheduler { get; } = new();

    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    /// <summary>Runs one frame, given the real time since the last.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Scenes.CarryOutLoads();
        Input.BeginFrame();
        context.RunPosted();
        Raise(InputRead);
        Scheduler.RunFrame(Clock.Delta);
        Raise(FrameEnding);
    }

    /// <summary>Draws the open scenes with a painter that has begun a frame.</summary>
    public void Draw(Painter painter)
    {
        MakeCurrent();

        // Art is rasterised in the frame that loads its scene, so that no later frame stalls on it.
        foreach (var scene in Scenes.TakeFresh())
        {
            painter.LoadsScene();
            SceneRenderer.Prepare(scene, painter);
        }

        painter.State = PainterState.Plain;
        renderer.Draw(painter);
    }

    /// <summary>Queues work for the next frame. May be called from any thread.</summary>
    public void Post(Action work) => context.Post(static state => ((Action)state!)(), work);

    /// <summary>Starts work that nobody waits for. Its awaits resume inside the frame loop, and an exception from it is logged.</summary>
    public void Launch(Func<Task> work)
    {
        MakeCurrent();
        Run();

        async void Run() => await work();
    }

    public void NotifyPause(bool paused) => Broadcast(paused ? Callback.Pause : Callback.Resume);

    public void Quit() => QuitRequested = true;

    /// <summary>Gives the quit notice, destroys every object and releases the game's state.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;

        Broadcast(Callback.Quit);
        Scenes.DestroyAll();
        foreach (var state in states.OfType<IDisposable>())
            state.Dispose();
        current = null;
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    internal T State<T>(int slot)
        where T : class, new()
    {
        if (slot < states.Length && states[slot] is T existing)
            return existing;

        var made = new T();
        if (slot >= states.Length)
            Array.Resize(ref states, slot * 2);
        states[slot] = made;
        return made;
    }

    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "A frame listener failed");
            }
        }
    }

    private void Broadcast(Callback callback)
    {
        MakeCurrent();
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsCreated && !component.IsDestroyed)
                component.Invoke(callback);
        }
    }
}
