namespace Timberkeep.Engine.Animation;

/// <summary>
/// Moves any number of values over one span of time:
/// <c>this.Tween(0.3f, Ease.OutBack).Scale(panel.Transform, 0, 1).Fade(cover, 0.6f).Then(ShowRows)</c>.
/// A stopped tween leaves its values where they are and does not call back.
/// </summary>
public sealed partial class Tween(float seconds, Ease ease = Ease.OutQuad) : Activity
{
    // Frame times are floats, so their sum may fall just short of the duration.
    internal const float Tolerance = 1e-5f;

    private Action<float>? apply;
    private Action? ended;
    private Curve? curve;
    private TweenRepeat repeat;
    private float delay;
    private bool realTime;
    private double elapsed;

    /// <summary>Waits before the first pass.</summary>
    public Tween Delay(float delaySeconds)
    {
        delay = delaySeconds;
        return this;
    }

    /// <summary>Follows a curve over times 0 to 1 instead of the ease.</summary>
    public Tween Along(Curve shape)
    {
        curve = shape;
        return this;
    }

    /// <inheritdoc cref="TweenRepeat.Loop"/>
    public Tween Loop()
    {
        repeat = TweenRepeat.Loop;
        return this;
    }

    /// <inheritdoc cref="TweenRepeat.PingPong"/>
    public Tween PingPong()
    {
        repeat = TweenRepeat.PingPong;
        return this;
    }

    /// <summary>Ignores <see cref="Clock.Scale"/>.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Calls back once the goal is reached.</summary>
    public Tween Then(Action action)
    {
        ended += action;
        return this;
    }

    /// <summary>Calls back each frame with the eased progress, 0 at the start and 1 at the goal.</summary>
    public Tween Each(Action<float> action)
    {
        apply += action;
        return this;
    }

    /// <summary>Jumps a running tween to its goal and calls back.</summary>
    public void Finish()
    {
        if (!IsRunning)
            return;
        Stop();
        Apply(1);
        ended?.Invoke();
    }

    protected override bool OnBegin()
    {
        elapsed = 0;
        return true;
    }

    protected override bool OnStep()
    {
        elapsed += realTime ? Clock.RealDelta : Clock.Delta;
        var running = elapsed - delay;
        if (running < 0)
            return true;

        if (seconds <= 0 || (repeat == TweenRepeat.Once && running + Tolerance >= seconds))
        {
            Finish();
            return false;
        }

        Apply(repeat.Progress((float)(running / seconds % 2)));
        return true;
    }

    private void Apply(float progress) => apply?.Invoke(curve?.Evaluate(progress) ?? ease.Evaluate(progress));
}
