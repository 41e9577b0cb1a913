using System.Numerics;

namespace Timberkeep.Engine.Animation;

/// <summary>
/// One kind of particle in a <see cref="ParticleEffect"/>. Lengths are design units, y upward; angles are degrees anticlockwise from
/// the right; curves run over a particle's life, from 0 to 1. A lone still particle makes a ring, a flash or a glow.
/// </summary>
/// <param name="Sprite">The resource path of the picture.</param>
public sealed record ParticleStyle(string Sprite)
{
    /// <summary>Particles released together at the start, and at the start of each loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds of steady release, and the length of a loop.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Seconds before the start.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds; <see cref="float.PositiveInfinity"/> keeps a particle until the effect is cleared.</summary>
    public Spread Life { get; init; } = 0.5f;

    /// <summary>Where particles are born.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The size of a box around <see cref="Offset"/> that births are scattered over.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born; with a negative speed it then flies inward.</summary>
    public Spread Radius { get; init; }

    public Spread Direction { get; init; } = (0, 360);

    /// <summary>Spaces the directions of a burst evenly instead of at random.</summary>
    public bool Even { get; init; }

    public Spread Speed { get; init; }

    /// <summary>Downward acceleration; negative makes particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>Slows particles: speed falls to about a third in 1 / Drag seconds.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second that particles circle around <see cref="Offset"/>.</summary>
    public float Orbit { get; init; }

    /// <summary>Scales the height of paths; about 0.5 lays a circle on the ground.</summary>
    public float Flatten { get; init; } = 1;

    /// <summary>The width drawn; 0 is the sprite's own.</summary>
    public Spread Size { get; init; }

    public Curve SizeOverLife { get; init; } = Curve.One;

    public Spread Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Degrees added over a particle's life, for rocking and shaking.</summary>
    public Curve? Sway { get; init; }

    /// <summary>Turns the sprite's right side the way it flies.</summary>
    public bool FaceMotion { get; init; }

    public Color Color { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>When given, each particle takes one of these in place of <see cref="Color"/>.</summary>
    public IReadOnlyList<Color> Palette { get; init; } = [];

    public Curve AlphaOverLife { get; init; } = Curve.LateFall;

    public bool Additive { get; init; }

    /// <summary>Particles stay where they appeared on the screen when the effect moves on.</summary>
    public bool Trail { get; init; }

    /// <summary>Seconds from the start until the last particle has gone, or the length of one loop.</summary>
    public float TotalSeconds => Delay + (Loop ? Duration : (Rate > 0 ? Duration : 0) + Life.Max);

    /// <summary>The same particles with every length multiplied.</summary>
    public ParticleStyle Scaled(float factor) => this with
    {
        Offset = Offset * factor,
        Area = Area * factor,
        Radius = Radius * factor,
        Speed = Speed * factor,
        Gravity = Gravity * factor,
        Size = (Size.Max > 0 ? Size : Assets.Sprite(Sprite).Size.X) * factor,
    };
}
