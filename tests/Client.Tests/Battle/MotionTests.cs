/*
 * Runs the moving parts of a battle scene, such as effects, shakes, counters, followers and
 * throws, against a simulated clock and checks where they stand at chosen moments. A test adds one
 * component to the shared thing or canvas, starts it, advances the clock with RunFor, Step or
 * RunUntil, and then reads transforms, labels or pixels. Time limits are checked from both sides
 * where they matter, and event counters show that an end is reported once. xUnit makes a new
 * instance for each case, so no scene state passes from one case to the next.
 */
using SkiaSharp;
using Timberkeep.Battle;

namespace Timberkeep.Client.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly SceneObject canvas;
    private readonly SceneObject thing;

    /// <summary>
    /// Field initialisers run before this body, so the TestGame exists by the time Scenes.Active is
    /// used.
    /// </summary>
    public MotionTests() => (canvas, thing) = (Scenes.Active.Add(UiCanvas.Create("Canvas")), SceneObject.Spawn("Thing"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_is_destroyed_or_goes_back_to_its_pool_at_its_old_scale(bool returnToPool)
    {
        var pools = Scenes.Active.Add(new PoolManager { Objects = [new(new Template("Puff", () => new SceneObject("")))] });
        pools.Initialized();
        var timer = pools.GetObject<ReturnPoolTimer>("Puff", visible: false)!;

        // The effect lasts 1 s, so it must be live at 0.95 s and gone at 1.05 s.
        timer.StartEffect(1, new Vector3(2), returnToPool);
        game.RunFor(0.95f);
        Assert.True(timer.Owner.IsLive);
        game.RunFor(0.1f);

        Assert.Equal((false, !returnToPool, new Vector3(2)), (timer.Owner.IsLive, timer.IsDestroyed, timer.Transform.LocalScale));
        // A pooled object is handed out again by the next request; a destroyed one must not be.
        Assert.Equal(returnToPool, pools.GetGameObject("Puff") == timer.Owner);
    }

    [Fact]
    public void A_panel_shakes_about_its_parents_origin_and_returns_even_when_chosen_again_meanwhile()
    {
        var panel = Kit.Group().Size(10).At(100, 100).Into(canvas).Rect;
        var shaker = thing.Add(new PanelShakeController { ShakeData = new ShakeData(5, 0.3f) });
        for (var i = 0; i < 2; i++)
        {
            // On the second pass the panel is still shaking, 0.2 s into 0.3 s. Taking its present
            // place as the rest position would make it return to the wrong point.
            shaker.SetDestRect(panel);
            shaker.Shake();
            game.RunFor(0.2f);
            // The length is measured from the parent's origin, not from (100, 100). A swing of 5
            // on both axes gives at most 5 × √2, about 7.07.
            Assert.InRange(panel.LocalPosition.Length(), 0.001f, 7.1f);
        }

        game.RunFor(0.2f);
        Assert.Equal(new Vector3(100, 100, 0), panel.LocalPosition);
    }

    [Theory]
    [InlineData(false, 0, "0.00 0.50 1.00 1.50 over")]
    [InlineData(true, 0, "1.00 0.50 0.00 over")]
    [InlineData(true, 0.2, "1.00 0.30 0.00 over")]
    [InlineData(true, 5, "1.00 0.00 over")]
    public void A_time_counter_shows_each_step_and_is_over_once(bool reverse, double penalty, string expected)
    {
        var label = Kit.Label("").Into(canvas);
        var counter = thing.Add(new TimeCounter { EndTime = 1, Term = 0.5f, TimeText = label });
        List<string> shown = [];
        var ends = 0;
        // Counted, not flagged, because "over" is appended once per call after Distinct, so a
        // second call would give "over over" and fail.
        counter.TimeOver += () => ends++;

        counter.StartTimeCounter(reverse);
        shown.Add(label.Text);
        // The penalty shows at the next term only: 1.00 less 0.2 less 0.5 gives 0.30, and 0.80 is
        // never seen. A penalty of 5 stops at 0.00.
        if (penalty > 0)
            counter.MinusTime(penalty);
        for (var i = 0; i < 180; i++)
        {
            game.Step();
            shown.Add(label.Text);
        }

        Assert.Equal(expected, string.Join(' ', shown.Distinct().Concat(Enumerable.Repeat("over", ends))));
    }

    [Theory]
    [InlineData(1, true, 110, 0)]
    [InlineData(5, true, 1440, 2560)]
    [InlineData(5, false, 510, 0)]
    public void A_follower_sits_on_its_target_or_leaves_the_screen_with_it(float targetX, bool clip, float x, float y)
    {
        Scenes.Active.Add(Camera.LookingDown().Owner);
        var marker = Kit.Group().Size(10).Into(canvas);
        // One world unit is 100 units on the canvas, so x = 1 gives 100 + 10 = 110. At x = 5 the
        // clipped marker is moved away to (1440, 2560), while the unclipped one stays at 510.
        marker.Add(new UIFollowTarget { Target = thing.Transform, Target_UI = marker.Rect, OffsetX = 10, UseScreenCliping = clip });
        thing.Transform.Position = new Vector3(targetX, 0, 0);

        game.Step();

        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), marker.Rect.Offset), 0.01f);
    }

    [Fact]
    public void A_curve_plays_to_its_end_and_back_but_not_back_from_zero()
    {
        var evaluator = thing.Add(new AniCurveEvaluator { Duration = 0.5f });
        // The order matters because the evaluator keeps its state: reversing at zero must not call
        // back at all, so heard stays null, and the later reverse needs the forward run before it.
        foreach (var (reverse, last) in new (bool, float?)[] { (true, null), (false, 1), (true, 0) })
        {
            float? heard = null;
            evaluator.StartEvaluator(value => heard = value, reverse);
            game.RunFor(0.6f);
            Assert.Equal(last, heard);
        }
    }

    [Fact]
    public void A_move_keeps_its_height_on_the_way_lands_exactly_and_reports_once()
    {
        var mover = thing.Add(new ObjectMoveController { MoveCurve = Curve.Linear, MoveTransform = thing.Transform, MoveTime = 1 });
        var arrivals = 0;
        mover.ArriveComplete += () => arrivals++;
        // Idle time before a destination is set must neither count towards the move nor report an
        // arrival.
        game.RunFor(2);

        mover.DestPosition = new Vector3(4, 3, 0);
        game.RunFor(0.5f);
        // Half of the 1 s move covers half of x, 4 / 2 = 2, while y stays 0 until the landing.
        Assert.True(thing.Transform.Position.CompaerEpsilon(new Vector3(2, 0, 0), 0.01f));
        game.RunFor(2);
        Assert.Equal((mover.DestPosition, 1), (thing.Transform.Position, arrivals));
    }

    [Fact]
    public void A_throw_peaks_half_way_and_arrives_once()
    {
        var thrower = thing.Add(new ObjectVerticalMoveController { MaxHeight = 1, MoveSpeed = 4, TwoD = true });
        var arrivals = 0;
        thrower.ArriveComplete += () => arrivals++;

        thrower.SetDestPotition(new Vector3(8, 0, 0));
        // The throw covers 8 units, so x = 4 is the top of its arc, where the height must equal
        // MaxHeight.
        game.RunUntil(() => thing.Transform.Position.X >= 4);
        Assert.Equal(1, thing.Transform.Position.Y, 0.01f);
        game.RunFor(3);
        Assert.True(arrivals == 1 && thing.Transform.Position.CompaerEpsilon(new Vector3(8, 0, 0), 0.02f));
    }

    [Fact]
    public void A_long_drag_turns_every_target_by_the_limit_only()
    {
        var second = SceneObject.Spawn("Second").Transform;
        thing.Transform.Angles = new Vector3(10, 20, 0);
        var turner = thing.Add(new ObjectRotateController { RotationTargets = [thing.Transform, second] });

        turner.ChangeOrbitalAngle(200);
        game.Step();

        // The turn is cut from 200 to 50 degrees: 20 - 50 = -30, which reads as 330. The tilt of
        // 10 was set on the first target alone, so the second must have taken it over.
        Assert.Equal((10, 330), (MathF.Round(second.Angles.X), MathF.Round(second.Angles.Y)));
    }

    [Fact]
    public void A_scrolled_picture_wraps_round()
    {
        var sideways = Kit.Image("Scenery/TitleBackdrop").Into(canvas);
        var before = Pixel(100, 900);
        thing.Add(new MaterialOffset { material = sideways, MoveSpeed = 1.25f });
        thing.Add(new BGScrollingController { ScrollBG = sideways, ScrollSpeedY = 0.5f });

        game.RunFor(1);

        Assert.Equal(0.25f, sideways.TextureOffset.X, 0.001f);
        // After 1 s the offset 1.25 wraps to 0.25, which is 180 of 720 pixels. The pixel from x =
        // 100 goes to -80 and comes back in at 640, and it also moves up by 640.
        Assert.Equal(before, Pixel(100 - 180 + 720, 900 - 640));

        SKColor Pixel(int x, int y)
        {
            using var picture = game.Capture();
            using var pixels = SKBitmap.FromImage(picture);
            return pixels.GetPixel(x, y);
        }
    }
}
