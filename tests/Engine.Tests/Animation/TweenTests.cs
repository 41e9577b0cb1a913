/*
 * Checks easing, curves, tweens and the players, timelines and state animators that use them, in a
 * headless game moved on by set amounts of time. The tests share one setup: a panel whose player
 * slides it from 0 to 100 in one second at an even pace, so that X reads as the percentage
 * covered. Callbacks write words into a log, whose content and order show what ended, how often
 * and in which order. Most expected values are therefore plain sums of the times passed to RunFor.
 */
using System.Numerics;
using Timberkeep.Engine.Animation;

namespace Timberkeep.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host must stay above the player, whose
    /// panel is spawned into its scene.
    /// </summary>
    private readonly TestHost game = new();
    private readonly TweenPlayer player = SceneObject.Spawn("Panel").Add<TweenPlayer>();
    private readonly List<string> log = [];

    public TweenTests()
    {
        (player.Duration, player.Ease, player.CloseEase) = (1, Ease.Linear, Ease.Linear);
        player.Move = (Vector3.Zero, new Vector3(100, 0, 0));
        player.Opened += () => log.Add("opened");
        player.Closed += () => log.Add("closed");
    }

    private float X => player.Transform.LocalPosition.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring points lie 0.001 apart, so the limit of 0.02 allows a slope of up to 20
            // and still catches a step.
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.Evaluate((i + 1) / 1000f) - ease.Evaluate(i / 1000f)) < 0.02f, $"{ease} jumps at {i}");
        }
    }

    [Fact]
    public void A_curve_meets_its_keys_and_never_overshoots_them()
    {
        var curve = new Curve((0, 0), (0.1f, 9), (0.8f, 10), (1, 2));
        // The times -1 and 5 lie outside the keys and give the first and the last value.
        Assert.Equal([0, 9, 10, 2], new[] { -1, 0.1f, 0.8f, 5 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 10));
        Assert.Equal(0.25f, Curve.Linear.Evaluate(0.25f), 0.0001f);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_target_is_by_then_and_ends_once()
    {
        player.Tween(1, Ease.Linear).Delay(0.5f).Move(player.Transform, new Vector3(30, 0, 0)).Then(() => log.Add("ended"));
        game.RunFor(0.25f);
        player.Transform.LocalPosition = new Vector3(10, 0, 0);
        game.RunFor(0.75f);
        // One second has passed, half of it delay, so the tween is half way from 10 to 30. Had it
        // taken its start when it was made, at 0, X would be 15.
        Assert.Equal(20, X, 0.01f);
        game.RunFor(0.5f);
        Assert.Equal(30, X);
        game.RunFor(1);
        Assert.Equal(["ended"], log);
    }

    [Fact]
    public void Tweens_repeat_follow_their_own_clock_and_end_with_their_owner()
    {
        float loop = 0, bounce = 0, paused = 0;
        Clock.Scale = 0;
        player.Tween(1, Ease.Linear).Loop().InRealTime().Each(t => loop = t);
        player.Tween(1, Ease.Linear).PingPong().InRealTime().Each(t => bounce = t);
        player.Tween(1).Each(t => paused = t).Then(() => log.Add("ended"));
        game.RunFor(1.25f);

        // With the clock running again, only the destroyed owner keeps the third tween from moving
        // and ending. The other two keep their values of 1.25 seconds: 0.25 into the second round,
        // and 0.25 back from 1.
        Clock.Scale = 1;
        player.Owner.Destroy();
        game.RunFor(2);
        Assert.Equal(0.25f, loop, 0.001f);
        Assert.Equal(0.75f, bounce, 0.001f);
        Assert.Equal(0, paused);
        Assert.Empty(log);
    }

    [Fact]
    public void A_player_turned_round_half_way_goes_back_from_there_and_reports_only_the_closing()
    {
        (player.Owner.Active, player.HideWhenClosed) = (false, true);
        player.Toggle();
        Assert.True(player.IsOpen);
        game.RunFor(0.5f);
        player.Toggle();
        game.RunFor(0.5f);
        // The way back starts at 50 and takes the full second, so half a second later X is 25; at
        // the speed of the opening it would be 0 already.
        Assert.Equal(25, X, 0.01f);
        game.RunFor(0.5f);
        Assert.Equal(["closed"], log);
        Assert.False(player.Owner.Active);
    }

    [Theory]
    [InlineData(AfterOpening.StayOpen, true, 100, "opened")]
    [InlineData(AfterOpening.Rearm, false, 100, "opened")]
    [InlineData(AfterOpening.Close, false, 0, "opened closed")]
    public void A_player_goes_on_after_opening_as_it_is_told(AfterOpening after, bool open, float x, string events)
    {
        (player.AfterOpening, player.Hold) = (after, 1);
        player.Open();
        game.RunFor(1.9f);
        // Opening takes one second and the hold another, so at 1.9 each case still rests at 100.
        // By 3.1 a closing that began at 2 is over.
        Assert.Equal(100, X);
        game.RunFor(1.2f);
        Assert.Equal((open, x, events), (player.IsOpen, X, string.Join(' ', log)));
    }

    [Fact]
    public void A_timeline_runs_its_cues_in_order_of_time_and_a_replay_drops_the_earlier_run()
    {
        var timeline = player.Owner.Add(new Timeline(1));
        timeline.At(0.5f, () => log.Add("b")).At(0, () => log.Add("a")).At(0.5f, () => log.Add("c"));
        timeline.Ended += () => log.Add("end");
        timeline.Play();
        game.RunFor(0.4f);
        timeline.Play();
        game.RunFor(0.4f);
        // The replay starts again from 0, so a is logged twice, and b is not due though 0.8
        // seconds have passed in all. Cues of the same time, b and c, keep the order in which they
        // were added.
        Assert.Equal(["a", "a"], log);
        game.RunFor(0.6f);
        Assert.Equal(["a", "a", "b", "c", "end"], log);
        Assert.False(timeline.IsPlaying);
    }

    [Fact]
    public void Entering_a_state_ends_the_tweens_of_the_one_before()
    {
        var animator = player.Owner.Add(new StateAnimator()
            .Define("idle", self => self.Tween(1, Ease.Linear).Loop().Move(self.Transform, Vector3.Zero, Vector3.UnitX))
            .Define("explosion", _ => log.Add("boom")));
        game.RunFor(0.5f);
        animator.Play("explosion");
        game.RunFor(0.25f);
        // Nothing here plays idle, yet it has moved the panel for half a second. X stays at 0.5
        // after the change of state, where a tween still running would have reached 0.75.
        Assert.Equal(0.5f, X, 0.001f);
        Assert.Equal(["boom"], log);
    }
}
