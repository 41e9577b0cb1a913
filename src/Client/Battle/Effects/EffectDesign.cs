namespace Timberkeep.Battle.Effects;

/// <summary>
/// What an effect is made of. Its copies carry a <see cref="ParticleEffect"/> on their root and start afresh whenever they are shown,
/// so a pool can replay them.
/// </summary>
/// <param name="Above">Drawn over towers and monsters, in this order.</param>
internal sealed record EffectDesign(params ParticleStyle[] Above)
{
    /// <summary>Drawn under towers and monsters. It must not outlast <see cref="Above"/>, which sets the effect's duration.</summary>
    public ParticleStyle[] Ground { get; init; } = [];

    /// <summary>Up is the way the object faces.</summary>
    public bool FollowsHeading { get; init; }

    /// <summary>Stays blank until it is played.</summary>
    public bool WaitsForCue { get; init; }

    /// <summary>For an effect that its user enlarges: it has the designed size at the given scale.</summary>
    public EffectDesign ShownAt(float scale) => this with
    {
        Above = [.. Above.Select(style => style.Scaled(1 / scale))],
        Ground = [.. Ground.Select(style => style.Scaled(1 / scale))],
    };

    public SceneObject Build()
    {
        var root = Particles("Effect", Above, FieldLayer.Air);
        return Ground.Length == 0 ? root : root.With(Particles("Ground", Ground, FieldLayer.Markings));
    }

    private SceneObject Particles(string name, ParticleStyle[] styles, int layer) => new SceneObject(name)
        .Carrying(new ParticleEffect(styles) { Layer = layer, FollowsHeading = FollowsHeading, PlayOnShow = !WaitsForCue });
}
