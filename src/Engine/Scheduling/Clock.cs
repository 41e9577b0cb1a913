namespace Timberkeep.Engine;

/// <summary>Time as the running game sees it, in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    // After a stall the game resumes where it was instead of leaping ahead.
    private const float LongestFrame = 1 / 3f;

    /// <summary>Game time since the last frame.</summary>
    public static float Delta => Current.Delta;

    /// <summary>Game time since the start.</summary>
    public static double Now => Current.Now;

    public static float RealDelta => Current.RealDelta;

    public static double RealNow => Current.RealNow;

    /// <summary>How fast game time passes; 0 pauses it.</summary>
    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = MathF.Max(value, 0);
    }

    public static long Frame => Current.Frame;

    public static DateTime UtcNow => GameLoop.Current.Host.Time.GetUtcNow().UtcDateTime;

    private static State Current => PerGame<State>.Value;

    internal static void Advance(float seconds)
    {
        var state = Current;
        state.Frame++;
        state.RealDelta = seconds;
        state.RealNow += seconds;
        state.Delta = MathF.Min(seconds, LongestFrame) * state.Scale;
        state.Now += state.Delta;
    }

    private sealed class State
    {
        public float Delta { get; set; }
        public double Now { get; set; }
        public float RealDelta { get; set; }
        public double RealNow { get; set; }
        public float Scale { get; set; } = 1;
        public long Frame { get; set; }
    }
}
