namespace Timberkeep.Battle;

/// <summary>Fades a monster's figure out. Without a figure it only keeps the time, so that an invisible monster still leaves.</summary>
public sealed class SkeletonAlphaController(Figure? skeleton)
{
    private float elapseTime;

    /// <summary>Seconds that the fade takes; 0 once it is over.</summary>
    public float Duration { get; set; }

    public void CustomUpdate()
    {
        if (skeleton is { Alpha: <= 0 })
        {
            Duration = 0;
            return;
        }

        elapseTime += Clock.Delta;
        if (elapseTime >= Duration)
            Duration = 0;
        skeleton?.Alpha = Duration == 0 ? 0 : 1 - elapseTime / Duration;
    }
}
