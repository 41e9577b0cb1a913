/*
 * Pins down the order in which scenes, objects and components come to life, run and end, and how
 * routines and awaits fit into the frames. Witness components write each callback they get into a
 * list, mostly the shared calls, and the tests compare that list after stepping the game. Loads
 * and frames happen only in Step, so what is asserted before a step shows what takes effect at
 * once. Witnesses whose own callbacks don't matter are given a throwaway list.
 */
namespace Timberkeep.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_scene_creates_all_its_components_before_it_enables_or_starts_any()
    {
        Scenes.Register("Two", scene =>
        {
            scene.Add(new Witness("a", calls));
            scene.Add(new Witness("b", calls));
            // Adding a component while the scene is being built must not run its callbacks yet;
            // they wait until the whole scene is there.
            Assert.Empty(calls);
        });
        Scenes.Loaded += scene => calls.Add($"loaded {scene.Roots.Count}");

        Scenes.Load("Two");
        game.Step();

        Assert.Equal(
            "a create, b create, a enabled, b enabled, loaded 2, a start, b start, a frame, b frame, a late, b late",
            string.Join(", ", calls));
    }

    [Fact]
    public void A_component_under_an_inactive_parent_sleeps_until_it_is_shown_and_is_destroyed_with_it()
    {
        var parent = SceneObject.Spawn("Parent");
        parent.Active = false;
        var witness = new Witness("w", calls);
        parent.With(new SceneObject("Child").Carrying(witness));
        game.Step();
        Assert.Empty(calls);

        // Enabling and disabling take effect at once, without a step between, while the start
        // waits for the next step. So the log holds two "enabled" but one "start".
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        game.Step();
        parent.Destroy();
        game.Step();

        Assert.Equal(
            "w create, w enabled, w disabled, w enabled, w start, w frame, w late, w disabled, w destroyed",
            string.Join(", ", calls));
        // The variable still holds the witness; OrNull turns a destroyed component into null.
        Assert.Null(witness.OrNull());
    }

    [Fact]
    public void A_load_keeps_persistent_objects_and_an_additive_one_keeps_everything()
    {
        Scenes.Register("Next", _ => { });
        var (kept, plain) = (SceneObject.Spawn("Kept"), SceneObject.Spawn("Plain"));
        kept.KeepAcrossScenes();

        var load = Scenes.Load("Next", additive: true);
        Assert.False(load.IsDone);
        game.Step();
        Assert.True(load.IsDone && plain.Exists());

        Scenes.Load("Next");
        game.Step();
        Assert.Equal((true, false), (kept.Exists(), plain.Exists()));
    }

    [Fact]
    public void Components_may_destroy_and_spawn_others_in_mid_frame_and_a_failure_does_not_stop_it()
    {
        SceneObject? victim = null;
        // The killer is added first so that its frame comes before the victim's. The victim is
        // assigned below, before any step runs the callback.
        Scenes.Active.Add(new Witness("killer", [])
        {
            Frame = () =>
            {
                victim!.Destroy();
                throw new InvalidOperationException("Boom");
            },
        });
        victim = Scenes.Active.Add(new Witness("victim", calls)).Owner;
        var bystander = Scenes.Active.Add(new Witness("bystander", calls));

        // The exception is held until the frame is over and then thrown by Step, wrapped in
        // another. That is why the bystander, which comes after the killer, still gets its frame.
        var failure = Assert.Throws<InvalidOperationException>(game.Step);

        Assert.Equal("Boom", failure.InnerException!.Message);
        Assert.Contains($"{bystander.Name} frame", calls);
        Assert.DoesNotContain("victim frame", calls);
    }

    [Fact]
    public void A_component_that_stops_itself_and_is_started_again_by_a_later_one_still_has_one_frame_a_step()
    {
        var shot = Scenes.Active.Add(new Witness("shot", calls));
        // The shot goes to sleep within its own frame and the tower wakes it later in the same
        // step. Waking must neither give it a second frame in that step nor cost it the next one.
        shot.Frame = () => shot.Owner.Active = false;
        Scenes.Active.Add(new Witness("tower", []) { Frame = () => shot.Owner.Active = true });

        game.Step(3);

        Assert.Equal(3, calls.Count(call => call == "shot frame"));
    }

    [Fact]
    public void A_routine_ends_with_its_object_even_if_that_goes_before_its_component_was_created()
    {
        var late = new Witness("late", []);
        // Early is the parent and is created first, so its callback reaches the late component
        // before that one's own creation. The call is due at once, yet must die with the object.
        var early = new Witness("early", [])
        {
            Create = () =>
            {
                late.After(0, () => calls.Add("called back"));
                late.Owner.Destroy();
            },
        };

        Scenes.Active.Add(new SceneObject("Early").Carrying(early).With(new SceneObject("Late").Carrying(late)));
        game.Step(2);

        Assert.Empty(calls);
    }

    [Fact]
    public void Routines_wait_for_time_conditions_and_each_other_and_end_with_their_object()
    {
        var owner = Scenes.Active.Add(new Witness("w", []));
        var go = false;
        var routine = owner.Run(Outer());

        // At half speed a wait of one second takes two seconds of frames, 120 steps. After 119 the
        // inner routine is therefore still waiting.
        Clock.Scale = 0.5f;
        game.Step(119);
        Assert.Equal(["begun"], calls);
        game.Step();
        // The outer routine goes on in the same step in which the inner one ends, with no frame
        // lost between them.
        Assert.Equal(["begun", "inner done", "back"], calls);

        go = true;
        game.Step();
        // Switching the object off ends the routine for good, and switching it on again does not
        // revive it. It was waiting for just one frame, so "too far" would otherwise be written in
        // the next step.
        owner.Owner.Active = false;
        owner.Owner.Active = true;
        game.Step(5);
        Assert.Equal("went", calls[^1]);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Outer()
        {
            calls.Add("begun");
            yield return Wait.For(Inner());
            calls.Add("back");
            yield return Wait.Until(() => go);
            calls.Add("went");
            yield return Wait.Frame;
            calls.Add("too far");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            calls.Add("inner done");
        }
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_inside_a_frame()
    {
        // No managed thread has the id 0, so it can stand for "not resumed yet".
        var resumedOn = 0;
        _ = Resume();

        // WaitUntil steps the loop, which is what runs the continuation on this thread. Without
        // the loop's context it would resume on a pool thread, and the ids would differ.
        game.WaitUntil(() => resumedOn != 0);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task Resume()
        {
            await Task.Delay(1);
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// Each callback is recorded before its hook runs, so the entry stands even when the hook
    /// throws or destroys something.
    /// </summary>
    private sealed class Witness(string name, List<string> calls) : Component
    {
        public string Name => name;

        public Action? Create { get; init; }

        public Action? Frame { get; set; }

        protected override void OnCreate()
        {
            calls.Add($"{name} create");
            Create?.Invoke();
        }

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnFrame()
        {
            calls.Add($"{name} frame");
            Frame?.Invoke();
        }

        protected override void OnLateFrame() => calls.Add($"{name} late");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}
