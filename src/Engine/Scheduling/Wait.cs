namespace Timberkeep.Engine;

/// <summary>What a <see cref="Routine"/> waits for. Every wait but one for inner steps lasts at least until the next frame.</summary>
public readonly struct Wait
{
    // Frame times are floats, so sixty sixtieths may fall just short of a second.
    private const double Tolerance = 1e-5;

    private readonly double gameTime;
    private readonly double realTime;
    private readonly object? subject;

    private Wait(double gameTime = 0, double realTime = 0, object? subject = null) =>
        (this.gameTime, this.realTime, this.subject) = (gameTime, realTime, subject);

    public static Wait Frame => default;

    internal IEnumerator<Wait>? Steps => subject as IEnumerator<Wait>;

    internal bool IsOver => subject switch
    {
        Func<bool> condition => condition(),
        Activity activity => !activity.IsRunning,
        Task task => task.IsCompleted,
        _ => Clock.Now + Tolerance >= gameTime && Clock.RealNow + Tolerance >= realTime,
    };

    public static Wait Seconds(float seconds) => new(gameTime: Clock.Now + seconds);

    /// <summary>Ignores <see cref="Clock.Scale"/>.</summary>
    public static Wait RealSeconds(float seconds) => new(realTime: Clock.RealNow + seconds);

    public static Wait Until(Func<bool> condition) => new(subject: condition);

    /// <summary>Until a routine or tween has ended.</summary>
    public static Wait For(Activity activity) => new(subject: activity);

    public static Wait For(Task task) => new(subject: task);

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(subject: steps);
}
