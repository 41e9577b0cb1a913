/*
 * Checks particle effects and animated figures in a headless game whose time the tests move on by
 * hand, so that counts and positions are known in advance. xUnit makes a new instance for each
 * test case, so each has a host of its own, which exists before the constructor adds a camera to
 * the active scene. Spawn puts a component on a new scene object; the test then steps the game and
 * reads the component's state, its events or the pixels drawn.
 */
using System.Numerics;
using SkiaSharp;
using Timberkeep.Engine.Animation;

namespace Timberkeep.Engine.Tests;

/// <summary>
/// Tests that share an xUnit collection do not run beside each other, which keeps them out of the
/// allocations counted in the last test.
/// </summary>
[Collection(AllocationMeter.Alone)]
public sealed class ParticleAndFigureTests : IDisposable
{
    private static readonly ParticleStyle Star = new("Icon/Star");

    private readonly TestHost game = new();

    public ParticleAndFigureTests() => Scenes.Active.Add(Camera.LookingDown().Owner);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_effect_releases_its_bursts_and_streams_and_is_over_after_its_duration()
    {
        var effect = Spawn(new ParticleEffect(Star with { Burst = 5, Life = 0.2f }, Star with { Delay = 0.5f, Rate = 10.5f, Life = 2 }));
        // The burst is out at once, before a frame has run. At 0.4 seconds its particles, with a
        // life of 0.2, are gone, while the stream still waits for its delay of 0.5, so the effect
        // is empty yet playing.
        Assert.Equal(5, effect.ParticleCount);
        game.RunFor(0.4f);
        Assert.Equal((0, true), (effect.ParticleCount, effect.IsPlaying));
        game.RunFor(1.6f);
        // At 2 seconds no particle of the stream has reached its life of 2. Ten are there, not the
        // 15 that 1.5 seconds at 10.5 a second would give, so the stream has ended by itself.
        Assert.Equal(10, effect.ParticleCount);
        game.RunFor(effect.Duration - 2);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_stopped_loop_lets_its_particles_live_out_their_time()
    {
        var effect = Spawn(new ParticleEffect(Star with { Burst = 3, Loop = true, Life = 0.8f }));
        game.RunFor(5.2f);
        effect.Stop();
        // Stop leaves the living particles alone: the three are the latest burst, the earlier ones
        // having outlived their 0.8 seconds. A further second outlasts these too.
        Assert.Equal(3, effect.ParticleCount);
        game.RunFor(1);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void The_areas_of_particles_follow_them_as_they_fly_wide_enough_for_any_turn_and_leave_out_the_faded()
    {
        // One particle flies to the right at 100 units a second from 30 units up; another has faded out already.
        var effect = Spawn(new ParticleEffect(
            Star with { Burst = 1, Life = 9, Direction = 0, Speed = 100, Offset = new Vector2(0, 30), Size = 40, AlphaOverLife = Curve.One },
            Star with { Burst = 1, Life = 9, AlphaOverLife = new Curve((0, 0), (1, 0)) }));
        game.RunFor(1);

        var area = Assert.Single(effect.ParticleAreas());
        var star = Assets.Sprite(Star.Sprite).Size;
        Assert.Equal(100, area.Center.X, 0.5f);
        Assert.Equal(30, area.Center.Y, 0.5f);
        // The area is as wide as the sprite's diagonal, so that it holds the particle at any
        // angle. A square sprite drawn 40 wide gives 40 times the root of 2, about 56.6.
        Assert.Equal(40 * star.Length() / star.X, area.Width, 0.5f);
    }

    [Theory]
    [InlineData(true, 360)]
    [InlineData(false, 560)]
    public void Only_a_trail_stays_behind_when_its_effect_moves(bool trail, int x)
    {
        var effect = Spawn(new ParticleEffect(Star with { Burst = 1, Life = 9, Trail = trail }));
        game.Capture().Dispose();
        effect.Transform.Position = new Vector3(2, 0, 0);
        using var picture = game.Capture();
        using var pixels = picture.PeekPixels();
        Assert.NotEqual(SKColors.Black, pixels.GetPixelColor(x, 640));
        // 920 - x swaps the two places: 360, where the effect began, and 560, where the move of 2
        // units takes it. A trail is seen at the first and not the second, other particles the
        // other way round.
        Assert.Equal(SKColors.Black, pixels.GetPixelColor(920 - x, 640));
    }

    [Fact]
    public void A_long_frame_skips_no_event_and_a_listener_may_start_another_clip()
    {
        var figure = Spawn(new Figure(Rig.Load("Monster/goblin_side")));
        List<string> events = [];
        figure.EventFired += events.Add;
        figure.Play("death");
        game.Loop.Step(0.25f);
        game.Loop.Step(0.3f);
        game.RunFor(2);
        Assert.Equal(["DeathEffect", "Death"], events);

        events.Clear();
        // Listeners run in the order they were added, so the event is noted before the clip is
        // changed. Death belongs to the clip left behind and must not follow.
        figure.EventFired += _ => figure.Play("move");
        figure.Play("death");
        game.Loop.Step(0.25f);
        game.Loop.Step(0.3f);
        Assert.Equal(["DeathEffect"], events);
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing_once_warm()
    {
        var figure = Spawn(new Figure(Rig.Load("Monster/ogre_front")));
        figure.Tween(0.3f).PingPong().Move(figure.Transform, Vector3.UnitX);
        Spawn(new TweenPlayer { Turn = (0, 90), Repeat = TweenRepeat.Loop, OpenOnShow = true });
        Spawn(new ParticleEffect(Star with { Rate = 30, Loop = true, Speed = (50, 90), Trail = true }));
        using var painter = new Painter();
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));

        // The first run fills whatever is made once and kept; only the second, with the same work,
        // is measured.
        Frames();
        Assert.Equal(0, AllocationMeter.Measure(Frames));

        void Frames()
        {
            for (var i = 0; i < 120; i++)
            {
                game.Loop.Step(HeadlessHost.FrameSeconds);
                painter.Begin(surface.Canvas, SKRect.Create(90, 160));
                game.Loop.Draw(painter);
                painter.End();
            }
        }
    }

    private static T Spawn<T>(T component)
        where T : Component => SceneObject.Spawn(typeof(T).Name).Add(component);
}
