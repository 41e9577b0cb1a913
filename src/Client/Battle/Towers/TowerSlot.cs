namespace Timberkeep.Battle;

/// <summary>The picture of one building site: it casts its tower's shadow and makes the tower spring, recoil and vanish in dust.</summary>
public sealed class TowerSlot : Drawable
{
    public const string TowerSpriteName = "TowerSprite";
    public const string NumberSpriteName = "Image Number";

    private const int Levels = 5;

    // The touch area sits a little up the screen, where the tower stands, but still covers the whole pad.
    private const float TouchRise = 0.12f;

    // Half the width of a badge, in design units.
    private const float BadgeHalfWidth = 23;

    private static readonly Vector3 BadgePlace = new(0.31f, 0, -0.04f);
    private static readonly Motion Spring = new(0.45f, new Curve((0, -0.45f), (0.3f, 0.2f), (0.6f, -0.08f), (0.8f, 0.03f), (1, 0)));
    private static readonly Motion Kick = new(0.2f, new Curve((0, 0), (0.2f, -0.1f), (0.6f, 0.04f), (1, 0)));

    private static readonly ParticleStyle Dust = new("Particle/Dust")
    {
        Burst = 9,
        Even = true,
        Radius = 22,
        Speed = (90, 130),
        Drag = 4,
        Flatten = 0.5f,
        Life = (0.35f, 0.5f),
        Size = (24, 36),
    };

    private readonly Sprite shadow = Assets.Sprite("Battle/TowerShadow");
    private readonly ParticleEffect dust = new(Dust) { PlayOnShow = false, Layer = FieldLayer.Air };
    private Motion? motion;
    private float elapsed;

    private TowerSlot(float fit) => (Layer, Fit) = (FieldLayer.Markings, fit);

    /// <summary>
    /// The scale of the tower and its shadow at rest, from <see cref="TowerFit"/>. The badge keeps its size to stay legible.
    /// </summary>
    public float Fit { get; }

    public WorldSprite Tower { get; } = new SceneObject(TowerSpriteName).Add(new WorldSprite());

    public WorldSprite Number { get; } = new SceneObject(NumberSpriteName).Add(new WorldSprite { Layer = FieldLayer.Badges });

    /// <summary>The badges of the levels, from level 1.</summary>
    public static Sprite[] LevelSprites() => [.. Enumerable.Range(1, Levels).Select(level => Assets.Sprite($"Battle/Level{level}"))];

    /// <summary>Makes a building site of an object, whose tower is drawn at the scale <paramref name="fit"/>.</summary>
    public static SphereShape Build(SceneObject site, float fit)
    {
        var slot = site.Add(new TowerSlot(fit));
        slot.Tower.Transform.LocalScale = new Vector3(fit, fit, 1);
        // The badge keeps to the corner of the tower's foot, however narrow the tower is drawn, and where that corner lies by the
        // field's side it moves in just far enough to be whole: the field's middle is the world's, x = 0.
        var badge = BadgePlace with { X = BadgePlace.X * fit };
        var room = (Screen.Width / 2f - BadgeHalfWidth) / Camera.UnitsPerWorldUnit;
        badge.X = Math.Clamp(site.Transform.Position.X + badge.X, -room, room) - site.Transform.Position.X;
        slot.Number.Transform.LocalPosition = badge;
        site.With(slot.Tower.Owner, slot.Number.Owner).Carrying(slot.dust).Carrying(new Scenery());
        return site.Add(new SphereShape(MapLayout.PadRadius) { Center = new Vector3(0, 0, TouchRise) });
    }

    public void Pop()
    {
        (motion, elapsed) = (Spring, 0);
        RaiseDust();
    }

    public void Recoil()
    {
        if (motion != Spring)
            (motion, elapsed) = (Kick, 0);
    }

    public void RaiseDust() => dust.Play();

    protected override void OnFrame()
    {
        if (motion == null)
            return;

        elapsed += Clock.Delta;
        var stretch = motion.Stretch.Evaluate(elapsed / motion.Seconds);
        Tower.Transform.LocalScale = new Vector3((1 - stretch / 2) * Fit, (1 + stretch) * Fit, 1);
        if (motion == Spring)
            Number.Transform.LocalScale = new Vector3(1 + stretch * 2);
        if (elapsed >= motion.Seconds)
            motion = null;
    }

    protected override void Draw(Painter painter)
    {
        if (Tower.Sprite == null)
            return;
        var matrix = painter.Matrix;
        painter.Matrix = Matrix3x2.CreateScale(Fit) * matrix;
        painter.Draw(shadow, Tower.Color);
        painter.Matrix = matrix;
    }

    /// <summary>A squash and stretch: the share by which the tower is taller than at rest, over the time of the motion.</summary>
    private sealed record Motion(float Seconds, Curve Stretch);
}
