/*
 * Keeps the particles of one style as structs in a list, which ParticleEffect starts, advances
 * each frame and draws. Advance ages, moves and drops particles before Emit adds new ones, so a
 * newborn is not aged in the frame of its release. Stored positions leave out orbit, flattening
 * and offset, which PlaceOf adds for both Draw and AddAreas. The loops run by ref over the list's
 * own memory, so nothing may add or remove particles while one runs.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Timberkeep.Engine.Animation;

/// <summary>Releases, moves and draws the particles of one style.</summary>
internal sealed class ParticleEmitter(ParticleStyle style)
{
    /// <summary>
    /// Caps the life used to size the list, since Life may be infinite. Burst 5, Rate 20 and Life
    /// 0.5 plan for 5 + 10 + 2 = 17; the list still grows beyond that.
    /// </summary>
    private const float LongestPlannedLife = 4;

    private readonly Sprite sprite = Assets.Sprite(style.Sprite);
    private readonly List<Particle> particles = new(style.Burst + (int)(style.Rate * MathF.Min(style.Life.Max, LongestPlannedLife)) + 2);
    private float time;
    /// <summary>
    /// The fraction of a particle carried between frames: at Rate 10 and 0.04 seconds a frame, the
    /// third frame reaches 1.2, releases one and keeps 0.2.
    /// </summary>
    private float owed;
    private bool burstDue;

    public ParticleStyle Style => style;

    public bool IsEmitting { get; set; }

    public int Count => particles.Count;

    public void Start()
    {
        (IsEmitting, burstDue, time, owed) = (true, true, -style.Delay, 0);
        // Without a delay the burst appears now, not a frame later; with one, time is negative and
        // Emit returns.
        Emit(0);
    }

    public void Clear() => particles.Clear();

    public void Advance(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        // Exponential decay slows particles equally however a second is cut into frames.
        var slowing = MathF.Exp(-style.Drag * seconds);
        var kept = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            // Survivors close the gaps in drawing order; kept never passes the particle being
            // read, so no unread one is overwritten.
            all[kept++] = particle;
        }

        CollectionsMarshal.SetCount(particles, kept);
        if (IsEmitting)
            Emit(seconds);
    }

    public void Draw(Painter painter, Matrix3x2 place)
    {
        painter.Additive = style.Additive;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            // An infinite life gives 0, which holds the particle at the start of its curves.
            var progress = particle.Age / particle.Life;
            var angle = float.DegreesToRadians(particle.Angle + particle.Spin * particle.Age + (style.Sway?.Evaluate(progress) ?? 0));
            if (style.FaceMotion)
                angle += MathF.Atan2(particle.Velocity.Y * style.Flatten, particle.Velocity.X);

            var local = Matrix3x2.CreateRotation(angle) * (particle.Scale * style.SizeOverLife.Evaluate(progress));
            local.Translation = PlaceOf(particle);
            // The first draw stores the effect's place in the list itself, and a trailing particle
            // keeps it from then on.
            painter.Matrix = local * (style.Trail ? particle.FirstPlace ??= place : place);

            var color = style.EndColor is { } end ? Color.Lerp(particle.Color, end, progress) : particle.Color;
            painter.Draw(sprite, color.WithAlpha(color.A * style.AlphaOverLife.Evaluate(progress)));
        }
    }

    /// <summary>Adds the square that each particle in sight covers, in the effect's own space, wide enough for any turn of it.</summary>
    public void AddAreas(List<Rect> areas)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var progress = particle.Age / particle.Life;
            if (particle.Color.A * style.AlphaOverLife.Evaluate(progress) <= 0)
                continue;
            // The sprite's diagonal: 30 by 40 gives 50, enough at any angle.
            var side = particle.Scale * style.SizeOverLife.Evaluate(progress) * sprite.Size.Length();
            areas.Add(Rect.Around(PlaceOf(particle), new Vector2(side)));
        }
    }

    private Vector2 PlaceOf(in Particle particle)
    {
        // Orbit turns before flattening, so a circle becomes a level ellipse around Offset.
        var position = style.Orbit == 0
            ? particle.Position
            : Vector2.Transform(particle.Position, Matrix3x2.CreateRotation(float.DegreesToRadians(style.Orbit * particle.Age)));
        return style.Offset + position * new Vector2(1, style.Flatten);
    }

    private void Emit(float seconds)
    {
        var before = MathF.Max(time, 0);
        time += seconds;
        if (time < 0)
            return;

        // Counts only time after the delay and, without a loop, before Duration: going from 0.95
        // to 1.05 of 1 second adds 0.05 seconds' worth.
        owed += style.Rate * ((style.Loop ? time : MathF.Min(time, style.Duration)) - before);
        for (; owed >= 1; owed--)
            Release(style.Direction.Roll());

        if (style.Loop && time >= style.Duration)
            (time, burstDue) = (time % style.Duration, true);

        // The half step keeps a full circle's ends apart: four over 0 to 360 go to 45, 135, 225
        // and 315.
        for (var i = 0; burstDue && i < style.Burst; i++)
            Release(style.Even ? float.Lerp(style.Direction.Min, style.Direction.Max, (i + 0.5f) / style.Burst) : style.Direction.Roll());

        burstDue = false;
        IsEmitting = style.Loop || (style.Rate > 0 && time < style.Duration);
    }

    private void Release(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var direction = new Vector2(cos, sin);
        var scatter = style.Area == Vector2.Zero ? Vector2.Zero : new Vector2(Dice.Between(-0.5f, 0.5f), Dice.Between(-0.5f, 0.5f));
        particles.Add(new Particle
        {
            Position = direction * style.Radius.Roll() + scatter * style.Area,
            Velocity = direction * style.Speed.Roll(),
            Life = style.Life.Roll(),
            Scale = style.Size.Max > 0 ? style.Size.Roll() / sprite.Size.X : 1,
            Angle = style.Angle.Roll(),
            Spin = style.Spin.Roll(),
            Color = style.Palette.Count > 0 ? Dice.Pick(style.Palette) : style.Color,
        });
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Scale;
        public float Angle;
        public float Spin;
        public Color Color;
        public Matrix3x2? FirstPlace;
    }
}
