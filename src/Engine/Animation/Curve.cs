namespace Timberkeep.Engine.Animation;

/// <summary>
/// A value over time, drawn through keys. Two keys make a straight line; more make a smooth line that starts and ends at rest and
/// never overshoots a key. Outside its keys it keeps the nearest key's value. Immutable, so curves are shared freely.
/// </summary>
public sealed class Curve
{
    private const int EaseSamples = 64;

    private readonly Key[] keys;

    /// <param name="points">At least one key, in order of strictly rising time.</param>
    public Curve(params ReadOnlySpan<(float Time, float Value)> points)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        keys = new Key[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0 && points[i].Time <= points[i - 1].Time)
                throw new ArgumentException("The keys of a curve must be in order of time.", nameof(points));

            keys[i] = new Key(points[i].Time, points[i].Value, SlopeAt(points, i));
        }
    }

    /// <summary>Always 1.</summary>
    public static Curve One { get; } = new((0, 1));

    /// <summary>From 0 to 1.</summary>
    public static Curve Linear { get; } = new((0, 0), (1, 1));

    /// <summary>From 1 to 0.</summary>
    public static Curve Falling { get; } = new((0, 1), (1, 0));

    /// <summary>Holds 1 for half the time, then falls to 0.</summary>
    public static Curve LateFall { get; } = new((0, 1), (0.5f, 1), (1, 0));

    /// <summary>From 0 to 1 and back, like the height of a thrown stone.</summary>
    public static Curve Arc { get; } = Sample(t => 4 * t * (1 - t));

    /// <summary>The curve of an easing function, from (0, 0) to (1, 1).</summary>
    public static Curve From(Ease ease) => Sample(t => ease.Evaluate(t));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Interpolate(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static Curve Sample(Func<float, float> function)
    {
        Span<(float, float)> points = stackalloc (float, float)[EaseSamples + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var t = (float)i / EaseSamples;
            points[i] = (t, function(t));
        }

        return new Curve(points);
    }

    private static float Interpolate(in Key from, in Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + span * t * rest * (from.Slope * rest - to.Slope * t);
    }

    private static float SlopeAt(ReadOnlySpan<(float Time, float Value)> points, int index)
    {
        if (points.Length == 2)
            return Slope(points[0], points[1]);

        if (index == 0 || index == points.Length - 1)
            return 0;

        // The harmonic mean of the neighbouring slopes is what keeps the line from overshooting.
        var before = Slope(points[index - 1], points[index]);
        var after = Slope(points[index], points[index + 1]);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private static float Slope((float Time, float Value) from, (float Time, float Value) to) =>
        (to.Value - from.Value) / (to.Time - from.Time);

    private readonly record struct Key(float Time, float Value, float Slope);
}
