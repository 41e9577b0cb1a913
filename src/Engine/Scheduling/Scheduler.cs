/*
 * Drives a frame in a fixed order: starts, fixed steps, frame callbacks, activities, starts again,
 * then late frames. Enlist sorts a component into the callback lists, and Begin lists an activity
 * once, to be stepped until it stops running. Component changes are collected separately: the mark
 * that BeginChanges returns must go to the matching EndChanges.
 */
namespace Timberkeep.Engine;

/// <summary>Delivers component callbacks and steps activities, in the order of a frame.</summary>
internal sealed class Scheduler
{
    private readonly CallbackList starts = new(Callback.Start);
    private readonly CallbackList fixedSteps = new(Callback.FixedStep);
    private readonly CallbackList frames = new(Callback.Frame);
    private readonly CallbackList lateFrames = new(Callback.LateFrame);
    private readonly List<Activity> activities = [];

    // A stack of batches: callbacks of one batch may switch other objects, which opens the next.
    private readonly List<Component> changed = [];
    private bool batching;
    private float unstepped;

    public void RunFrame(float delta)
    {
        starts.InvokeAll();
        // The remainder carries over: were the step 0.02, a delta of 0.05 would run two steps and
        // leave about 0.01 for the next frame.
        for (unstepped += delta; unstepped >= Clock.FixedStep; unstepped -= Clock.FixedStep)
            fixedSteps.InvokeAll();
        frames.InvokeAll();
        StepActivities();

        // What was spawned during this frame starts before it is first drawn.
        starts.InvokeAll();
        lateFrames.InvokeAll();
    }

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
            starts.Add(component);
        if ((component.Overrides & Callback.FixedStep) != 0)
            fixedSteps.Add(component);
        if ((component.Overrides & Callback.Frame) != 0)
            frames.Add(component);
        if ((component.Overrides & Callback.LateFrame) != 0)
            lateFrames.Add(component);
    }

    public void Begin(Activity activity, Component owner)
    {
        if (!activity.IsListed)
            activities.Add(activity);
        activity.IsListed = true;
        activity.Begin(owner);
    }

    public int BeginChanges() => changed.Count;

    public void NoteChange(Component component) => changed.Add(component);

    public void EndChanges(int mark)
    {
        // The entries stay in the list until InOneBatch handles them together.
        if (batching)
            return;

        // The end is fixed before any callback runs, since a nested batch marks from here up and
        // removes its own entries. All are created before the first is refreshed.
        var end = changed.Count;
        for (var i = mark; i < end; i++)
            changed[i].CreateNow();
        for (var i = mark; i < end; i++)
            changed[i].Refresh();
        changed.RemoveRange(mark, end - mark);
    }

    public void InOneBatch(Action changes)
    {
        var mark = BeginChanges();
        batching = true;
        changes();
        batching = false;
        EndChanges(mark);
    }

    private void StepActivities()
    {
        var frame = Clock.Frame;
        var kept = 0;
        // The count is read anew each time, so an activity begun by another's step is stepped in
        // this same pass. Survivors move down over ended ones and keep their order.
        for (var i = 0; i < activities.Count; i++)
        {
            var activity = activities[i];
            activity.Step(frame);
            activity.IsListed = activity.IsRunning;
            if (activity.IsListed)
                activities[kept++] = activity;
        }

        activities.RemoveRange(kept, activities.Count - kept);
    }
}
