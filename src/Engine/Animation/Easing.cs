namespace Timberkeep.Engine.Animation;

/// <summary>The functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Gives an overshoot of a tenth of the distance.</summary>
    private const float BackStrength = 1.7f;

    /// <summary>The share of the distance covered after the share <paramref name="t"/> of the time; exact at both ends.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => Reversed(Ease.InQuad, t),
        Ease.InOutQuad => Mirrored(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Reversed(Ease.InCubic, t),
        Ease.InOutCubic => Mirrored(Ease.InCubic, t),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Reversed(Ease.InQuint, t),
        Ease.InExpo => (MathF.Pow(2, 10 * t) - 1) / 1023,
        Ease.InBack => t * t * (t + BackStrength * (t - 1)),
        Ease.OutBack => Reversed(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Exp(-5 * t) * (1 - t) * MathF.Cos(t * MathF.Tau * 3),
        Ease.OutBounce => 1 - (1 - t) * (1 - t) * MathF.Abs(MathF.Cos(t * t * MathF.PI * 3.5f)),
        _ => t,
    };

    private static float Reversed(Ease ease, float t) => 1 - ease.Evaluate(1 - t);

    private static float Mirrored(Ease ease, float t) => t < 0.5f ? ease.Evaluate(2 * t) / 2 : 1 - ease.Evaluate(2 - 2 * t) / 2;
}
