/*
 * Plays the effect and projectile templates that the tables and the code refer to, and checks that
 * they are visible, end in time, sit at the right height and replay without allocating. Named
 * collects the paths, and each test builds copies from them in the persistent scene and steps its
 * own TestGame.
 */
using System.Numerics;
using Timberkeep.Client.Tests.Content;
using Timberkeep.Engine.Animation;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests.Battle;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class and
/// FieldAllocationTests do not measure at the same time.
/// </summary>
[Collection(AllocationMeter.Alone)]
public class EffectTests
{
    private static IEnumerable<string> Named(string folder) => TableReferences.Of(ShippedContent.Tables).Concat(CodeReferences.Resources())
        .Where(reference => reference.Kind == folder).Select(reference => reference.Path).Distinct();

    [Fact]
    public void Every_effect_shows_something_and_replays_from_a_pool_without_allocating()
    {
        using var game = new TestGame();
        foreach (var path in Named("Effects").Concat(Named("Projectile")))
        {
            var copy = Scenes.Persistent.Add(Assets.Template(path).Build());
            var particles = copy.GetAllBelow<ParticleEffect>().First();
            // The first replay is not measured, so that what a copy allocates only once is not
            // counted against the replay that follows.
            Replay(copy);

            var allocated = AllocationMeter.Measure(() => Replay(copy));

            Assert.True(allocated == 0, $"{path} allocated {allocated} bytes");
            Assert.True(ShowsSomething(particles), $"{path} shows nothing");
            copy.Destroy();
        }

        void Replay(SceneObject copy)
        {
            // Switching the copy off and on is how a pooled effect starts again; the 120 frames
            // then let it play.
            copy.Active = false;
            copy.Active = true;
            for (var frame = 0; frame < 120; frame++)
                game.Loop.Step(HeadlessHost.FrameSeconds);
        }

        bool ShowsSomething(ParticleEffect particles)
        {
            particles.Play();
            var shown = false;
            // The count is read before each step and the loop ends at the first particle, so an
            // effect has 60 frames in which to show one.
            for (var frame = 0; frame < 60 && !shown; frame++, game.Step())
                shown = particles.ParticleCount > 0;
            return shown;
        }
    }

    [Fact]
    public void A_hit_has_ended_when_the_duration_of_its_root_is_over()
    {
        using var game = new TestGame();
        foreach (var path in Named("Projectile").Where(path => path.EndsWith("_Hit")))
        {
            var hit = Scenes.Persistent.Add(Assets.Template(path).Build());
            var seconds = hit.Require<ParticleEffect>().Duration;
            Assert.InRange(seconds, 0.1f, 1);

            // The root's duration decides how long the hit is given, so a child that plays on for
            // more than 0.05 seconds beyond it fails.
            game.RunFor(seconds + 0.05f);
            Assert.False(hit.GetAllBelow<ParticleEffect>().Any(particles => particles.IsPlaying), $"{path} would be cut off");
        }
    }

    [Fact]
    public void A_shot_is_drawn_above_its_ground_point_whichever_way_it_faces()
    {
        using var game = new TestGame();
        var shot = Scenes.Persistent.Add(Assets.Template("Projectile/Arrow").Build());
        shot.Transform.Face(new Vector3(-1, 0, -1));
        game.RunFor(0.5f);

        var picture = shot.GetAllBelow<ParticleEffect>().Single().Transform.Position;
        // The shot faces away diagonally, yet its picture must stay 0.3 along the world's Z axis.
        // An offset that turned with the shot would leave that axis.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 0.3f), picture) < 0.001f, $"{picture}");
    }
}
