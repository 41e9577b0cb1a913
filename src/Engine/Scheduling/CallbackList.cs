namespace Timberkeep.Engine;

/// <summary>The components due one callback. Those that have stopped are dropped on the next pass, so leaving costs nothing.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Component> components = [];

    public void Add(Component component)
    {
        if ((component.ListedFor & callback) != 0)
            return;
        component.ListedFor |= callback;
        components.Add(component);
    }

    public void InvokeAll()
    {
        var once = callback == Callback.Start;
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var wasRunning = component.IsRunning;
            if (wasRunning && (once || component.IsStarted))
                component.Invoke(callback);

            // One that has just stopped itself stays listed, or starting it again would earn it a second turn in this pass.
            if (wasRunning && !once)
                components[kept++] = component;
            else
                component.ListedFor &= ~callback;
        }

        components.RemoveRange(kept, components.Count - kept);
    }
}
