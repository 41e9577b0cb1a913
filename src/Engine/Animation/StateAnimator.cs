namespace Timberkeep.Engine.Animation;

/// <summary>
/// Named states of a scene object, such as a portal's "idle" and "explosion". A state is code that poses the object and starts
/// tweens on this animator; entering another state ends those. The first state defined is entered each time the object is shown.
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly OrderedDictionary<string, Action<StateAnimator>> states = [];

    public string? State { get; private set; }

    public StateAnimator Define(string state, Action<StateAnimator> enter)
    {
        states.Add(state, enter);
        return this;
    }

    /// <summary>Enters a state from its start.</summary>
    public void Play(string state)
    {
        var enter = states[state];
        StopActivities();
        State = state;
        enter(this);
    }

    protected override void OnEnabled()
    {
        if (states.Count > 0)
            Play(states.GetAt(0).Key);
    }
}
