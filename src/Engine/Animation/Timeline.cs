namespace Timberkeep.Engine.Animation;

/// <summary>
/// A staged sequence of a known length: cues at set times that show things, play sounds and start the timeline's own tweens.
/// <c>timeline.At(0.4f, () => timeline.Tween(0.3f, Ease.OutBack).Scale(badge.Transform, 3, 1))</c>.
/// </summary>
public sealed class Timeline(float duration) : Component
{
    private readonly List<(float Time, Action Action)> cues = [];
    private Routine? playing;

    public event Action? Ended;

    public float Duration { get; } = duration;

    public bool IsPlaying => playing is { IsRunning: true };

    /// <summary>Adds a cue. Cues of equal time run in the order they were added.</summary>
    public Timeline At(float time, Action action)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(time, Duration);
        cues.Insert(cues.FindLastIndex(cue => cue.Time <= time) + 1, (time, action));
        return this;
    }

    /// <summary>Shows an object between two times.</summary>
    public Timeline Show(SceneObject target, float from, float until) =>
        At(from, () => target.Active = true).At(until, () => target.Active = false);

    /// <summary>Shows the timeline's object and plays from the start.</summary>
    public void Play()
    {
        Stop();
        Owner.Active = true;
        playing = Run(Steps());
    }

    /// <summary>Ends the sequence and the tweens it started.</summary>
    public void Stop() => StopActivities();

    private IEnumerator<Wait> Steps()
    {
        var start = Clock.Now;
        foreach (var (time, action) in cues)
        {
            if (Remaining(time) > 0)
                yield return Wait.Seconds(Remaining(time));
            action();
        }

        if (Remaining(Duration) > 0)
            yield return Wait.Seconds(Remaining(Duration));
        Ended?.Invoke();

        float Remaining(float time) => (float)(start + time - Clock.Now);
    }
}
