namespace Timberkeep.Battle.Effects;

/// <summary>The few kinds of motion that all effects are put together from. Sizes are widths, in design units.</summary>
internal static class Recipes
{
    /// <summary>How far above its feet a monster is hit.</summary>
    public const float Chest = 30;

    /// <summary>The middle and the top of a tower, above its base.</summary>
    public const float TowerMiddle = 44, TowerTop = 84;

    /// <summary>The width of an area with a radius of one world unit. Its users scale the effect to the real radius.</summary>
    public const float UnitArea = 2 * Camera.UnitsPerWorldUnit;

    private static readonly Curve Swell = new((0, 0.35f), (0.3f, 0.85f), (1, 1));
    private static readonly Curve Overshoot = new((0, 0.2f), (0.14f, 1.2f), (0.28f, 1), (1, 1));
    private static readonly Curve Dwindle = new((0, 0.6f), (0.25f, 1), (1, 0.15f));
    private static readonly Curve Taper = new((0, 1), (1, 0.35f));
    private static readonly Curve Swift = Curve.From(Ease.OutCubic);

    public static string Art(string name) => "Particle/" + name;

    public static string Glow(Hue hue) => Art($"Glow{hue}");

    public static string Spark(Hue hue) => Art($"Spark{hue}");

    public static string Streak(Hue hue) => Art($"Streak{hue}");

    /// <summary>One picture that stays for as long as the effect is shown.</summary>
    public static ParticleStyle Steady(string sprite, float size = 0) => Mark(sprite, size, float.PositiveInfinity);

    /// <summary>One picture that appears at once and fades: a mark on the ground.</summary>
    public static ParticleStyle Mark(string sprite, float size, float seconds) => new(sprite) { Burst = 1, Size = size, Life = seconds };

    /// <summary>One picture that swells and fades.</summary>
    public static ParticleStyle Bloom(string sprite, float size, float seconds) =>
        Mark(sprite, size, seconds) with { SizeOverLife = Swell };

    /// <summary>The star of an impact.</summary>
    public static ParticleStyle Flash(Hue hue, float size) => Bloom(Art($"Flash{hue}"), size, 0.16f) with { Angle = (0, 360) };

    /// <summary>A wave that runs outward.</summary>
    public static ParticleStyle Ring(Hue hue, float size, float seconds = 0.35f) =>
        Mark(Art($"Ring{hue}"), size, seconds) with { SizeOverLife = Swift };

    /// <summary>A symbol that pops up and floats away.</summary>
    public static ParticleStyle Emblem(string sprite, float size, float seconds = 0.8f) =>
        Mark(sprite, size, seconds) with { SizeOverLife = Overshoot, Direction = 90, Speed = 70, Drag = 2 };

    /// <summary>Things that shoot out all round and come to rest at about <paramref name="reach"/>.</summary>
    public static ParticleStyle Scatter(string sprite, int count, float size, float reach, float seconds = 0.35f) => new(sprite)
    {
        Burst = count,
        Life = (seconds * 0.7f, seconds),
        Size = (size * 0.7f, size),
        SizeOverLife = Dwindle,
        Speed = (reach * 1.8f / seconds, reach * 3.2f / seconds),
        Drag = 3 / seconds,
        Angle = (0, 360),
        Spin = (-160, 160),
    };

    /// <summary>Lines of speed that point away from an impact.</summary>
    public static ParticleStyle Streaks(Hue hue, int count, float size, float reach, float seconds = 0.25f) =>
        Scatter(Streak(hue), count, size, reach, seconds) with { Even = true, Radius = size / 3, FaceMotion = true, Angle = 0, Spin = 0 };

    /// <summary>Bits that are thrown up and tumble down.</summary>
    public static ParticleStyle Debris(string sprite, int count, float size, float speed = 220, float seconds = 0.45f) => new(sprite)
    {
        Burst = count,
        Even = true,
        Direction = (20, 160),
        Life = (seconds * 0.75f, seconds),
        Size = (size * 0.7f, size),
        Speed = (speed * 0.6f, speed),
        Gravity = speed * 2 / seconds,
        Angle = (0, 360),
        Spin = (-500, 500),
    };

    /// <summary>Things that keep drifting upward out of an area.</summary>
    public static ParticleStyle Rising(string sprite, float rate, float size, Vector2 area, float seconds = 0.7f) => new(sprite)
    {
        Rate = rate,
        Loop = true,
        Area = area,
        Direction = 90,
        Speed = (35, 70),
        Life = seconds,
        Size = (size * 0.75f, size),
        SizeOverLife = Dwindle,
    };

    /// <summary>Things that are drawn in from a circle to its centre.</summary>
    public static ParticleStyle Gathering(string sprite, float rate, float size, float radius) => new(sprite)
    {
        Rate = rate,
        Radius = radius,
        Speed = -radius / 0.4f,
        Life = 0.35f,
        Size = (size * 0.7f, size),
        FaceMotion = true,
        AlphaOverLife = Curve.Arc,
    };

    /// <summary>Things that circle for as long as the effect is shown.</summary>
    public static ParticleStyle Circling(string sprite, int count, float size, float radius, float degreesPerSecond) =>
        Steady(sprite, size) with { Burst = count, Even = true, Radius = radius, Orbit = degreesPerSecond, Flatten = 0.4f };

    /// <summary>What a moving thing leaves behind it.</summary>
    public static ParticleStyle Trail(string sprite, float size, float rate = 45, float seconds = 0.16f) => new(sprite)
    {
        Rate = rate,
        Loop = true,
        Trail = true,
        Life = seconds,
        Size = (size * 0.75f, size),
        SizeOverLife = Taper,
        Speed = (0, 40),
        Angle = (0, 360),
    };

    extension(ParticleStyle style)
    {
        public ParticleStyle At(float height) => style with { Offset = new Vector2(0, height) };

        public ParticleStyle After(float seconds) => style with { Delay = style.Delay + seconds };

        /// <summary>Releases for a while, and then stops.</summary>
        public ParticleStyle For(float seconds) => style with { Loop = false, Duration = seconds };

        /// <summary>Repeats a burst without end.</summary>
        public ParticleStyle Every(float seconds) => style with { Loop = true, Duration = seconds };

        public ParticleStyle Faded(float opacity) => style with { Color = Color.White.WithAlpha(opacity) };
    }
}
