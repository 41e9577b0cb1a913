namespace Timberkeep.Engine;

/// <summary>
/// Something stepped once a frame on behalf of a component, such as a routine or a tween. It ends when that component's
/// object is switched off or destroyed. One instance may be run again and again without allocating.
/// </summary>
public abstract class Activity
{
    private Component? owner;
    private int epoch;
    private long lastFrame;
    private int run;

    public bool IsRunning => owner != null && owner.ActivityEpoch == epoch;

    internal bool IsListed { get; set; }

    public void Stop() => owner = null;

    /// <summary>Called at once when the activity is run. Returns whether it goes on.</summary>
    protected virtual bool OnBegin() => true;

    /// <summary>Called once in each later frame. Returns whether it goes on.</summary>
    protected abstract bool OnStep();

    internal void Begin(Component newOwner)
    {
        (owner, epoch, lastFrame) = (newOwner, newOwner.ActivityEpoch, Clock.Frame);
        run++;
        Advance(newOwner, first: true);
    }

    internal void Step(long frame)
    {
        if (!IsRunning || frame == lastFrame)
            return;
        lastFrame = frame;
        Advance(owner!, first: false);
    }

    private void Advance(Component current, bool first)
    {
        var thisRun = run;
        try
        {
            // An end callback may have run the activity anew; that run is not the one ending here.
            if (!(first ? OnBegin() : OnStep()) && run == thisRun)
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, $"A {GetType().Name} of {current.GetType().Name} on {current.Owner.Path} failed");
        }
    }
}
