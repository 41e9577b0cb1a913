using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>Ways to bring a value nearer to a target, one frame at a time.</summary>
public static class Approach
{
    /// <summary>Moves by at most <paramref name="step"/> and never overshoots.</summary>
    public static float Linear(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <inheritdoc cref="Linear(float, float, float)"/>
    public static Vector3 Linear(Vector3 value, Vector3 target, float step)
    {
        var distance = Vector3.Distance(value, target);
        return distance <= step || distance == 0 ? target : value + (target - value) * (step / distance);
    }

    /// <summary>A critically damped spring that covers most of the way in about <paramref name="seconds"/>.</summary>
    public static Vector3 Damped(Vector3 value, Vector3 target, ref Vector3 velocity, float seconds, float elapsed)
    {
        var stiffness = 2 / MathF.Max(seconds, 0.0001f);
        var decay = MathF.Exp(-stiffness * elapsed);
        var gap = value - target;
        var drift = (velocity + gap * stiffness) * elapsed;
        velocity = (velocity - drift * stiffness) * decay;
        return target + (gap + drift) * decay;
    }

    /// <inheritdoc cref="Damped(Vector3, Vector3, ref Vector3, float, float)"/>
    public static float Damped(float value, float target, ref float velocity, float seconds, float elapsed)
    {
        var speed = new Vector3(velocity);
        var result = Damped(new Vector3(value), new Vector3(target), ref speed, seconds, elapsed);
        velocity = speed.X;
        return result.X;
    }
}
