namespace Timberkeep.Engine.Animation;

/// <summary>Particles of one or more styles, drawn in the order given, in the world or on a canvas. Hiding it clears it.</summary>
public sealed class ParticleEffect(params IEnumerable<ParticleStyle> styles) : Drawable, ITinted
{
    private readonly ParticleEmitter[] emitters = [.. styles.Select(style => new ParticleEmitter(style))];

    /// <summary>Starts by itself each time it is shown.</summary>
    public bool PlayOnShow { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Seconds until the last particle has gone; of a looping style, one loop counts.</summary>
    public float Duration
    {
        get
        {
            var longest = float.MinValue;
            foreach (var emitter in emitters)
                longest = MathF.Max(longest, emitter.Style.TotalSeconds);
            return emitters.Length > 0 ? longest : throw new InvalidOperationException("An effect without styles has no duration.");
        }
    }

    /// <summary>Particles are alive or still to come.</summary>
    public bool IsPlaying => Array.Exists(emitters, static emitter => emitter.IsEmitting || emitter.Count > 0);

    public int ParticleCount => emitters.Sum(emitter => emitter.Count);

    /// <summary>The squares that the particles in sight cover now, in the effect's own space, wide enough for any turn of theirs.</summary>
    public IReadOnlyList<Rect> ParticleAreas()
    {
        var areas = new List<Rect>();
        foreach (var emitter in emitters)
            emitter.AddAreas(areas);
        return areas;
    }

    /// <summary>Plays every effect on an object and below it.</summary>
    public static void PlayAll(SceneObject root)
    {
        foreach (var component in root.ComponentList)
            (component as ParticleEffect)?.Play();
        foreach (var child in root.ChildList)
            PlayAll(child);
    }

    /// <summary>Starts afresh.</summary>
    public void Play()
    {
        foreach (var emitter in emitters)
        {
            emitter.Clear();
            emitter.Start();
        }
    }

    /// <summary>Releases no more particles; those in flight live out their time.</summary>
    public void Stop()
    {
        foreach (var emitter in emitters)
            emitter.IsEmitting = false;
    }

    /// <summary>Stops, and removes the particles in flight.</summary>
    public void Clear()
    {
        Stop();
        foreach (var emitter in emitters)
            emitter.Clear();
    }

    protected internal override void Draw(Painter painter)
    {
        var place = painter.Matrix;
        painter.Tint *= Color;
        foreach (var emitter in emitters)
            emitter.Draw(painter, place);
    }

    protected override void OnEnabled()
    {
        if (PlayOnShow)
            Play();
    }

    protected override void OnDisabled() => Clear();

    protected override void OnFrame()
    {
        var seconds = Clock.Delta;
        foreach (var emitter in emitters)
            emitter.Advance(seconds);
    }
}
