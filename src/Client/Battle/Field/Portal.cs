/*
 * Builds a portal's pictures and the two states that drive them. Build adds an arch, a swirl and a
 * silent blast to the object it is given, and its local functions share these. Idle loops the
 * swirl, while Explosion shakes the portal and then collapses it into a ruin.
 */
namespace Timberkeep.Battle;

/// <summary>The gate at the end of a road: it swirls while its player lives, and is blown to rubble at a defeat.</summary>
public static class Portal
{
    public const string Idle = "idle";
    public const string Explosion = "explosion";

    private const float SwirlHeight = 0.36f;
    private const float RumbleSeconds = 0.45f;

    private static readonly ParticleStyle Smoke = new("Particle/Dust")
    {
        Burst = 12,
        Offset = new Vector2(0, 30),
        Radius = (5, 30),
        Speed = (60, 190),
        Drag = 3,
        Gravity = -50,
        Life = (0.6f, 1.1f),
        Size = (44, 76),
        Spin = (-60, 60),
    };

    private static readonly ParticleStyle Rubble = new("Particle/Pebble")
    {
        Burst = 14,
        Offset = new Vector2(0, 36),
        Direction = (20, 160),
        Speed = (180, 400),
        Gravity = 950,
        Life = (0.55f, 0.8f),
        Size = (12, 26),
        Spin = (-500, 500),
    };

    /// <summary>
    /// Must stay below Rubble: static fields initialise in textual order, and this one reads
    /// Rubble's offset.
    /// </summary>
    private static readonly ParticleStyle Flash = new("Particle/FlashGold") { Burst = 1, Offset = Rubble.Offset, Life = 0.25f, Size = 220 };

    internal static StateAnimator Build(SceneObject portal, bool myArena)
    {
        var side = myArena ? "Own" : "Other";
        var intact = Assets.Sprite($"Map/Portal{side}");
        var arch = portal.Carrying(new Scenery()).Add(new WorldSprite(intact));
        var swirl = new SceneObject("Swirl").Carrying(new WorldSprite(Assets.Sprite($"Map/PortalSwirl{side}")));
        swirl.Transform.LocalPosition = new Vector3(0, 0, SwirlHeight);
        // PlayOnShow is off so that the blast waits for Collapse.
        var blast = new SceneObject("Blast").Add(new ParticleEffect(Smoke, Rubble, Flash) { PlayOnShow = false, Layer = FieldLayer.Air });
        portal.With(swirl, blast.Owner);
        return portal.Add(new StateAnimator().Define(Idle, Swirl).Define(Explosion, Rumble));

        // Restores the arch and swirl that Collapse replaces, so idle can follow an explosion.
        void Swirl(StateAnimator animator)
        {
            (arch.Sprite, swirl.Active) = (intact, true);
            // One full turn ends where it began, so the loop shows no jump.
            animator.Tween(2.4f, Ease.Linear).Turn(swirl.Transform, 360, 0).Loop();
        }

        // The swirl makes three turns while the portal swells with a sideways wobble: at t = 1 the
        // scale is about 1.15 both ways.
        void Rumble(StateAnimator animator) => animator.Tween(RumbleSeconds, Ease.InQuad)
            .Turn(swirl.Transform, 1080, 0)
            .Each(t => portal.Transform.LocalScale = new Vector3(1 + t * (0.1f + 0.07f * MathF.Sin(t * 40)), 1 + t * 0.15f, 1))
            .Then(Collapse);

        void Collapse()
        {
            // Undoes the swelling before the ruin appears, or it would stand about 15% too large.
            portal.Transform.LocalScale = Vector3.One;
            (arch.Sprite, swirl.Active) = (Assets.Sprite("Map/PortalRuin"), false);
            blast.Play();
        }
    }
}
