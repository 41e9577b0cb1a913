/*
 * Describes projectiles in two tables: Flight gives the template of the moving shot, and Effect
 * the design of what it shows on landing or at its start. For "Projectile/" names EffectCatalogue
 * asks Flight first and Effect second, so each returns null for names it lacks. A flying shot is a
 * root that travels along the ground with a picture as its child, which ShotLift holds at the
 * height of one of the curves below. Hits are placed at the monster's feet and raised to Chest
 * where they should strike the body.
 */
using static Timberkeep.Battle.Effects.Recipes;

namespace Timberkeep.Battle.Effects;

/// <summary>How each projectile looks in flight and where it lands. Dozens fly at once, so they keep to few particles.</summary>
internal static class Shots
{
    /// <summary>
    /// EffectCatalogue compares against this too, to give the flying meteor for an "Effects/" name.
    /// </summary>
    public const string Meteor = "Meteor";

    /// <summary>How long a boulder takes to come down; the game service deals its damage after the same time.</summary>
    private const float BoulderFallSeconds = 0.3f;

    /// <summary>
    /// Keys are seconds since launch and design units above the ground. They don't stretch with the
    /// distance, so a flight shorter than 0.22 s ends before the picture has sunk to Chest.
    /// </summary>
    private static readonly Curve Direct = new((0, 66), (0.22f, Chest));
    /// <summary>
    /// Climbs from 60 to 88 in the first 0.1 s, then drops to Chest by 0.3 s.
    /// </summary>
    private static readonly Curve Lobbed = new((0, 60), (0.1f, 88), (0.3f, Chest));
    /// <summary>
    /// A single key: the picture skims the ground at 12 throughout.
    /// </summary>
    private static readonly Curve Low = new((0, 12));

    /// <summary>
    /// The name also picks the picture, "Particle/Shot/" + name, so "Arrow" and "Bolt" share a
    /// streak but not a picture. For aimed shots a negative At lies behind the shot, because up is
    /// its heading.
    /// </summary>
    public static Template? Flight(string name) => name switch
    {
        "Fireball" => Aimed(name, Trail(Art("Blaze"), 24)),
        "BlueFireball" => Aimed(name, Trail(Art("BlueBlaze"), 28)),
        "Arrow" or "Bolt" => Aimed(name, Steady(Streak(Hue.White), 60).At(-34).Faded(0.6f) with { Angle = 90 }),
        "GoldArrow" => Aimed(name, Trail(Spark(Hue.Gold), 20)),
        "IceShard" => Aimed(name, Trail(Spark(Hue.Blue), 20)),
        "Missile" => Aimed(name, Trail(Art("Smoke"), 22, seconds: 0.26f).At(-20)),
        "HeavyMissile" => Aimed(name, Trail(Art("Soot"), 28, seconds: 0.26f).At(-26)),
        "Feather" => Aimed(name, Trail(Spark(Hue.Violet), 16)),
        "SoulFlame" => Aimed(name, Trail(Glow(Hue.Mint), 34)),
        "Shockwave" => Spinning(name, Low, 900, Trail(Art("Dust"), 28)),
        "Gust" => Spinning(name, Direct, 1100, Trail(Art("Leaf"), 14, rate: 20)),
        "Log" => Spinning(name, Lobbed, -900, Trail(Art("Chip"), 14, rate: 20)),
        "Acorn" => Spinning(name, Lobbed, -700, Trail(Art("Leaf"), 14, rate: 15)),
        "Boulder" => Spinning(name, Lobbed, -400),
        "SoundRing" => Spinning(name, Direct, 0, Trail(Art("RingGold"), 32, rate: 20)),
        "StarBolt" => Spinning(name, Direct, -700, Trail(Spark(Hue.Blue), 22)),
        "HexBolt" => Spinning(name, Direct, 800, Trail(Art("Fume"), 22)),
        "Lightning" => Spinning(name, Low, 0),
        Meteor => Spinning(name, Low, 0, Trail(Art("Blaze"), 54, rate: 60).At(20)),
        _ => null,
    };

    /// <summary>What a shot shows apart from its flight: "_Hit" where it lands, and "_Splash" where a falling one starts.</summary>
    public static EffectDesign? Effect(string name) => name switch
    {
        "Fireball_Hit" => Explosion(Hue.Orange, "Blaze", Scatter(Spark(Hue.Gold), 3, 26, 90)),
        "BlueFireball_Hit" => Explosion(Hue.Blue, "BlueBlaze", Scatter(Spark(Hue.White), 3, 26, 90)),
        "Missile_Hit" => Explosion(Hue.Gold, "Smoke", Streaks(Hue.Orange, 5, 44, 90)),
        "HeavyMissile_Hit" => Explosion(Hue.Red, "Soot", Streaks(Hue.Gold, 7, 50, 100)),
        "Shockwave_Hit" or "Boulder_Hit" => Quake(),
        "Arrow_Hit" => Impact(Hue.White, 36, Streaks(Hue.White, 3, 18, 28)),
        "GoldArrow_Hit" => Impact(Hue.Gold, 44, Streaks(Hue.Gold, 5, 22, 36)),
        "IceShard_Hit" => Impact(Hue.Blue, 46, Debris(Art("Shard"), 4, 20)),
        "Bolt_Hit" => Impact(Hue.Red, 62, Streaks(Hue.White, 4, 30, 48), Debris(Art("Chip"), 2, 16)),
        "Gust_Hit" => Impact(Hue.White, 40, Bloom(Art("Shot/Gust"), 84, 0.3f) with { Spin = 900 }, Scatter(Art("Leaf"), 3, 18, 52)),
        "Log_Hit" => Impact(Hue.Gold, 44, Debris(Art("Chip"), 4, 20)),
        "Acorn_Hit" => Impact(Hue.Lime, 44, Debris(Art("Leaf"), 3, 20)),
        "SoundRing_Hit" => Impact(Hue.Orange, 36, Ring(Hue.Red, 68), Debris(Art("Note"), 2, 22) with { Angle = 0, Spin = (-60, 60) }),
        "Feather_Hit" => Impact(Hue.Violet, 38, Scatter(Art("Shot/Feather"), 3, 15, 40, 0.5f) with { Gravity = 160 }),
        "StarBolt_Hit" => Impact(Hue.Blue, 50, Scatter(Art("Star"), 4, 20, 48)),
        "SoulFlame_Hit" => Impact(Hue.Mint, 50, Scatter(Glow(Hue.Mint), 4, 32, 30, 0.45f) with { Gravity = -600 }),
        "HexBolt_Hit" => Impact(Hue.Violet, 50, Scatter(Art("Fume"), 3, 28, 34), Scatter(Spark(Hue.Lime), 2, 20, 44)),
        "Lightning_Splash" => new(Emblem(Art("StormCloud"), 92, 0.7f) with { Speed = 0 }, Flash(Hue.Gold, 50).At(-14).After(0.15f)),
        "Lightning_Hit" => new(
            Mark(Art("Thunderbolt"), 66, 0.2f).At(128),
            Flash(Hue.Violet, 66).At(Chest),
            Streaks(Hue.Gold, 5, 24, 46).At(Chest)),
        "Meteor_Hit" => new(
            Scatter(Art("Soot"), 5, 60, 70, 0.7f).At(Chest),
            Scatter(Art("Blaze"), 6, 62, 54, 0.5f).At(Chest),
            Flash(Hue.Gold, 150).At(Chest),
            Debris(Art("Star"), 5, 24, 380, 0.7f))
        {
            // The cracks last 0.7 s, as long as the longest-lived soot and stars above them, and
            // so don't outlast them.
            Ground = [Mark(Art("Cracks"), 130, 0.7f), Ring(Hue.Orange, 190)],
        },

        // Stands in for the effect of an ability that names none.
        "Projectile01" => new(Circling(Spark(Hue.White), 3, 18, 22, 300).At(Chest)),
        _ => null,
    };

    /// <summary>A boulder that drops out of the sky, and the quake where it lands.</summary>
    public static EffectDesign FallingBoulder()
    {
        // The boulder starts at 286 and falls 270 in 0.3 s, at 900 units a second, so its centre
        // stops 16 above the ground.
        const float Height = 270;
        var quake = Quake();
        // Fades in during the first quarter of the fall, 0.075 s, and is then opaque until it
        // lands.
        var boulder = Mark(Art("Shot/Boulder"), 58, BoulderFallSeconds).At(Height + 16) with
        {
            Direction = 270,
            Speed = Height / BoulderFallSeconds,
            Spin = -400,
            AlphaOverLife = new Curve((0, 0), (0.25f, 1), (1, 1)),
        };
        // Starts with the fall and lasts 0.45 s, so it still lies there for 0.15 s after the
        // landing.
        var shadow = Bloom(Art("Scorch"), 80, BoulderFallSeconds * 1.5f);
        ParticleStyle[] landing = [.. quake.Above, Debris(Art("Pebble"), 5, 30, 330, 0.6f)];
        // After adds to a style's own delay, so the whole landing moves back by the time of the
        // fall and keeps its inner timing.
        return new EffectDesign([boulder, .. landing.Select(style => style.After(BoulderFallSeconds))])
        {
            // The shadow isn't delayed, as it belongs to the fall. The cracks end at 0.3 + 0.55 =
            // 0.85 s, before the last pebbles at 0.9 s.
            Ground = [shadow, .. quake.Ground.Select(style => style.After(BoulderFallSeconds))],
        };
    }

    /// <summary>
    /// For pictures that are drawn pointing up, since they turn with the heading. The trail comes
    /// first, so the shot is drawn over it.
    /// </summary>
    private static Template Aimed(string name, ParticleStyle trail) =>
        Flying(name, Direct, new EffectDesign(trail, Steady(Art($"Shot/{name}"))) { FollowsHeading = true });

    /// <summary>
    /// Ignores the heading, so a spin of 0 keeps the picture upright and the meteor's trail stays
    /// above it whichever way it flies.
    /// </summary>
    private static Template Spinning(string name, Curve height, float degreesPerSecond, params ParticleStyle[] trail) =>
        Flying(name, height, new EffectDesign([.. trail, Steady(Art($"Shot/{name}")) with { Spin = degreesPerSecond }]));

    /// <summary>
    /// Each run of the function builds new objects, while the design and the curve are shared
    /// between them.
    /// </summary>
    private static Template Flying(string name, Curve height, EffectDesign design) => new(name, () =>
    {
        var picture = design.Build();
        // The picture needs an object of its own: ShotLift reads the root's position and writes
        // the picture's, and on a single object the height would add up frame after frame.
        return new SceneObject(name).With(picture).Carrying(new ShotLift(picture.Transform, height));
    });

    /// <summary>
    /// At replaces the whole offset, so a height that a caller gives to one of the bits is lost.
    /// </summary>
    private static EffectDesign Impact(Hue hue, float size, params ParticleStyle[] bits) =>
        new([Flash(hue, size).At(Chest), .. bits.Select(style => style.At(Chest))]);

    /// <summary>
    /// The cloud is a bare sprite name, to which Art adds the folder. Its puffs last up to 0.4 s
    /// and outlive the ring.
    /// </summary>
    private static EffectDesign Explosion(Hue hue, string cloud, ParticleStyle bits) =>
        new(Scatter(Art(cloud), 5, 58, 58, 0.4f).At(Chest) with { Even = true }, Flash(hue, 104).At(Chest), bits.At(Chest))
        {
            // Marks the area of damage: at a radius of 1.5 the user's scale makes it 1.5 times as
            // wide, along with the rest of the explosion.
            Ground = [Ring(hue, UnitArea)],
        };

    /// <summary>
    /// Stays near the ground instead of at Chest, because it is the earth that is struck.
    /// </summary>
    private static EffectDesign Quake() => new(
        Scatter(Art("Dust"), 7, 48, 90, 0.55f) with { Even = true, Radius = 20, Flatten = 0.75f },
        Flash(Hue.Gold, 84).At(12),
        Debris(Art("Pebble"), 3, 20, 280))
    {
        // The cracks last 0.55 s, like the longest-lived dust, and lie at a random angle.
        Ground = [Mark(Art("Cracks"), 140, 0.55f) with { Angle = (0, 360) }, Ring(Hue.White, UnitArea)],
    };
}
