namespace Timberkeep.Engine.Animation;

/// <summary>What a tween does when it reaches its goal.</summary>
public enum TweenRepeat
{
    Once,

    /// <summary>Starts over, without end.</summary>
    Loop,

    /// <summary>Runs back and forth, without end.</summary>
    PingPong,
}

internal static class TweenRepeatExtensions
{
    /// <summary>Where between start (0) and goal (1) a tween is after a number of passes.</summary>
    public static float Progress(this TweenRepeat repeat, float passes) => repeat switch
    {
        TweenRepeat.Loop => passes % 1,
        TweenRepeat.PingPong => 1 - MathF.Abs(passes % 2 - 1),
        _ => MathF.Min(passes, 1),
    };
}
