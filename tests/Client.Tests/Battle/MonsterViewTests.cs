/*
 * Checks how a monster looks: which figure its heading shows, its drawing order, fading, reuse and
 * death. The constructor loads the tables and adds a camera before each case, and Spawn then gives
 * a monster its body from a table row. Some tests call the view's methods directly and need no
 * game time, while the death of every monster is played by running the game.
 */
using Timberkeep.Battle;

namespace Timberkeep.Client.Tests;

public sealed class MonsterViewTests : IDisposable
{
    private const int Goblin = 20001;

    private readonly TestGame game = new();

    public MonsterViewTests()
    {
        game.LoadTables();
        Scenes.Active.Add(Camera.LookingDown().Owner);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The headings lie on both sides of each border. Left covers 46 to 139 with both ends
    /// included, 230 is still Bottom, 319 is still Right, and beyond that Top begins again and runs
    /// through 0 to just below 46.
    /// </summary>
    [Theory]
    [InlineData(0, MonsterDirection.Top, "goblin_back")]
    [InlineData(45.9f, MonsterDirection.Top, "goblin_back")]
    [InlineData(46, MonsterDirection.Left, "goblin_side")]
    [InlineData(139, MonsterDirection.Left, "goblin_side")]
    [InlineData(139.1f, MonsterDirection.Bottom, "goblin_front")]
    [InlineData(230, MonsterDirection.Bottom, "goblin_front")]
    [InlineData(319, MonsterDirection.Right, "goblin_side")]
    [InlineData(319.1f, MonsterDirection.Top, "goblin_back")]
    public void The_mirrored_heading_picks_the_one_figure_on_show(float mirroredYaw, MonsterDirection direction, string figure)
    {
        var monster = Spawn(Goblin);
        // The heading is measured against the yaw, so the angle is negated: a case of 46 sets a
        // yaw of -46 and expects Left.
        monster.Transform.LocalAngles = new Vector3(0, -mirroredYaw, 0);
        monster.CheckDirection();

        Assert.Equal(direction, monster.Direction);
        Assert.Equal(figure, Assert.Single(monster.Body!.Children, child => child.Active).Name);
        // Left and Right share the side figure. Only Left is mirrored, with its body turned to
        // face the other way along Z.
        Assert.Equal(direction == MonsterDirection.Left, monster.GetAnimator()!.Mirrored);
        Assert.Equal(direction == MonsterDirection.Left ? -1 : 1, monster.Body.Transform.Forward.Z, 0.001f);
    }

    [Fact]
    public void Turning_a_corner_keeps_the_clip_and_lower_monsters_are_drawn_in_front()
    {
        var (upper, lower) = (Spawn(Goblin), Spawn(Goblin));
        lower.Transform.Position = new Vector3(0, 0, -1);
        upper.LayerResolution();
        lower.LayerResolution();
        lower.PlayAniamtion(MonsterClip.Stun);
        lower.SetDirection(MonsterDirection.Left);

        Assert.Equal(MonsterClip.Stun, lower.GetAnimator()!.State);
        // One unit lower in Z raises the drawing order by about 100, so monsters that are close
        // together still get different orders.
        Assert.InRange(lower.GetAnimator()!.Order - upper.GetAnimator()!.Order, 99, 101);
    }

    [Fact]
    public void A_fade_is_linear_and_then_reports_its_end()
    {
        var figure = Spawn(Goblin).GetSkeleton()!;
        var fade = new SkeletonAlphaController(figure) { Duration = 1 };
        // This single step sets the frame time to 0.25. Each CustomUpdate below then takes a
        // quarter off the alpha, though the game does not step again.
        game.Loop.Step(0.25f);
        // The query is lazy: the four updates run only when ToList is called in the assertion. The
        // last one also sets Duration to 0, which is how the fade reports its end.
        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            fade.CustomUpdate();
            return (figure.Alpha, fade.Duration);
        });
        Assert.Equal([(0.75f, 1), (0.5f, 1), (0.25f, 1), (0, 0)], seen.ToList());
    }

    [Fact]
    public void A_reused_monster_drops_its_old_body_and_one_without_a_body_still_dies()
    {
        var monster = Spawn(Goblin);
        // No table row has the ID -1, so the monster loses its goblin body and gets no other. The
        // calls that follow must cope with that.
        monster.Initialized(-1);
        monster.CheckDirection();
        monster.LayerResolution();
        var died = false;
        // Without a body there is no clip to wait for: the death callback has to come during this
        // call, as no step follows.
        monster.PlayDeath(() => died = true, () => { });

        Assert.Empty(monster.Owner.Children);
        Assert.Null(monster.GetAnimator());
        Assert.True(died);
    }

    /// <summary>
    /// Left is not listed because it shows the same side figure as Right, mirrored.
    /// </summary>
    [Theory]
    [InlineData(MonsterDirection.Top)]
    [InlineData(MonsterDirection.Bottom)]
    [InlineData(MonsterDirection.Right)]
    public void Every_monster_has_all_its_clips_and_dies_even_when_standing_still(MonsterDirection direction)
    {
        foreach (var row in TableManager.MonsterTable.Rows)
        {
            var monster = Spawn(row.ID);
            monster.SetDirection(direction);
            Assert.Equal([MonsterClip.Move, MonsterClip.Stun, MonsterClip.Skill, MonsterClip.Death], monster.GetAnimator()!.Rig.ClipNames);
            Assert.NotNull(Assets.Template(MonsterFigures.Folder + row.Lobbyicon).Build().Get<Figure>());

            List<string> calls = [];
            // At speed 0 the death clip would never advance if it kept the monster's speed. Both
            // callbacks must still arrive within a second, the effect before the death.
            monster.SetAnimatorSpeed(0);
            monster.PlayDeath(() => calls.Add("death"), () => calls.Add("effect"));
            game.RunFor(1);
            Assert.Equal(["effect", "death"], calls);
        }
    }

    private static MonsterController Spawn(int tableId)
    {
        var monster = SceneObject.Spawn("Monster").Add<MonsterController>();
        monster.Initialized(tableId);
        return monster;
    }
}
