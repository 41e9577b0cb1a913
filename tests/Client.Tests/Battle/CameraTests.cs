/*
 * Drives the battle cameras and their input through a headless game: shake, zoom, wall clipping,
 * gyro movement, pinch and wheel events, and the walls around the view. A test places objects in
 * the active scene, mostly through At, advances the shared TestGame by steps or seconds, then
 * reads transforms or recorded events. Nothing moves between those calls, so each expected number
 * belongs to an exact amount of game time.
 */
using Timberkeep.Battle;

namespace Timberkeep.Client.Tests;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts with its
    /// own game and disposes it afterwards.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_shake_that_is_restarted_runs_its_full_time_and_ends_where_the_camera_began()
    {
        var camera = Scenes.Active.Add(BattleCamera.Create().Owner).Transform;
        var (shaker, home) = (CameraShakeController.Required, camera.Position);
        shaker.Fail = new CameraShakeData(1, 0.5f);

        shaker.CameraShake();
        game.RunFor(0.4f);
        shaker.CameraShake();
        game.RunFor(0.4f);
        // A shake lasts 0.5 seconds. At 0.8 the first one would be over, yet the camera is still
        // displaced, so the second call did restart the time. That one ends at 0.4 + 0.5 = 0.9,
        // before the last check at 0.95.
        Assert.True(camera.Position != home && camera.Position.Y == home.Y);
        game.RunFor(0.15f);
        Assert.Equal(home, camera.Position);
    }

    [Fact]
    public void A_camera_at_negative_z_zooms_within_mirrored_limits_and_can_be_reset()
    {
        var home = new Vector3(0, 0, -10);
        // Without smoothing a single step brings the camera to its new distance, so the loop below
        // can compare exact positions.
        var zoom = At(home).Add(new CameraZoomController { ZoomTarget = At(Vector3.Zero).Transform, MovementSmoothing = false });
        game.Step();
        zoom.Init();
        Assert.Equal((-1, -100, -2), (zoom.DirectionMultiplier, zoom.MinFollowDistance, zoom.MaxFollowDistance));

        // The camera starts at -10 and a positive change moves it away: 5 gives -15. The two large
        // changes run into the limits, which the negative side turns into -100 for the far end and
        // -2 for the near one.
        foreach (var (change, z) in new[] { (5, -15), (500, -100), (-500, -2) })
        {
            zoom.SetFollowDistance(change);
            game.Step();
            Assert.Equal(new Vector3(0, 0, z), zoom.Transform.Position);
        }

        zoom.ResetPosition();
        game.Step();
        Assert.Equal(home, zoom.Transform.Position);
    }

    [Fact]
    public void The_point_in_view_rises_to_the_target_as_the_camera_closes_in()
    {
        var eye = At(new Vector3(0, 0, -10));
        eye.Transform.Angles = new Vector3(20, 0, 0);
        var zoom = eye.Add(new CameraZoomController { ZoomTarget = At(Vector3.Zero).Transform, MoveCameraTarget = true });
        game.Step();
        // A camera 10 units away that looks down by 20 degrees meets the target's plane 10 *
        // tan(20°) = 3.64 below the target.
        Assert.Equal(-3.64f, zoom.CameraTarget!.Position.Y, 0.01f);

        zoom.SetFollowDistance(-100);
        game.RunFor(6);

        Assert.Equal(0, zoom.CameraTarget.Position.Y, 0.05f);
    }

    /// <summary>
    /// The wall's centre is at wallZ and the camera comes to rest half a unit nearer the pivot: 4
    /// gives 3.5. For 0.7 that would be 0.2, but the distance stops at 0.5. A wall tagged Player, a
    /// trigger and a wall behind the camera leave it at 8.
    /// </summary>
    [Theory]
    [InlineData(-4, "", false, 3.5f)]
    [InlineData(-0.7f, "", false, 0.5f)]
    [InlineData(-4, "Player", false, 8)]
    [InlineData(-4, "", true, 8)]
    [InlineData(-12, "", false, 8)]
    public void A_solid_wall_pulls_the_camera_in_and_it_stays_there(float wallZ, string tag, bool trigger, float distance)
    {
        var camera = At(new Vector3(0, 0, -8)).Carrying(new Camera());
        var clip = At(Vector3.Zero).With(camera).Add<CameraWallClip>();
        List<bool> reports = [];
        clip.CallWallClip += reports.Add;
        var wall = At(new Vector3(0, 0, wallZ)).Carrying(new BoxShape { IsTrigger = trigger });
        wall.Tag = tag;

        game.RunFor(1);
        wall.Destroy();
        game.RunFor(1);

        // The position is read a second after the wall has gone, so a camera that slid back to 8
        // would fail here.
        Assert.Equal(-distance, camera.Transform.LocalPosition.Z, 0.11f);
        Assert.Equal(distance < 8 ? [true, false] : [], reports);
    }

    [Fact]
    public void Turning_the_device_moves_the_object_within_its_limits()
    {
        var moved = At(new Vector3(10, 20, 30));
        moved.Add(new GyroController { Moveobject = moved.Transform, HorizontalOffset = 2, VerticalOffset = 5 });
        Input.RotationRate = new Vector3(-1, 1, 9);

        game.Step(3);

        // Three steps at a rate of 1 would shift X and Y by 3 each. X stops at its offset of 2, Y
        // is within its 5 and moves the full 3, and the rate of 9 about Z changes nothing.
        Assert.Equal(new Vector3(12, 17, 30), moved.Transform.Position);
    }

    [Fact]
    public void A_pinch_and_the_wheel_zoom_and_a_tremor_does_not()
    {
        var pinch = Scenes.Active.Add(new TouchZoomEventManager());
        // Both events write to one list, so their order is checked along with their values.
        List<object> events = [];
        pinch.CallChangeZomdelta += amount => events.Add(MathF.Round(amount, 1));
        pinch.CallTwoTouch += two => events.Add(two);
        InputEvent[] gesture =
        [
            new(InputKind.Touch, new Vector2(100, 0), Finger: 1), new(InputKind.Touch, new Vector2(200, 0), Finger: 2),
            new(InputKind.Touch, new Vector2(190, 0), Finger: 2), new(InputKind.Touch, new Vector2(190.005f, 0), Finger: 2),
            new(InputKind.TouchEnd, Finger: 2), new(InputKind.Wheel, new Vector2(0, -1)),
        ];

        foreach (var step in gesture)
        {
            Input.Push(step);
            game.Step(2);
        }

        // The fingers close from 100 to 90 apart, which reports 25, or 2.5 for each unit. The move
        // of 0.005 reports nothing, lifting a finger reports false, and one wheel notch of -1
        // reports -2.5.
        Assert.Equal([true, 25f, false, -2.5f], events);
    }

    [Fact]
    public void The_screen_walls_touch_the_view_from_outside()
    {
        At(Vector3.Zero).Carrying(new Camera { HalfHeight = 8 }).Add<ScreenColliderManager>();
        game.Step();

        var walls = Scenes.Active.Roots.Select(root => root.Get<BoxShape>()).OfType<BoxShape>().ToList();
        // The point of a wall nearest the origin lies on its inner face, so these are the edges of
        // a view 16 high and 9 wide, in the order top, bottom, left, right.
        Assert.Equal([new(0, 8, 0), new(0, -8, 0), new(-4.5f, 0, 0), new Vector3(4.5f, 0, 0)], walls.Select(wall => wall.Nearest(default)));
        Assert.Equal([9, 9, 16, 16], walls.Select(wall => wall.Size.X * wall.Size.Y));
    }

    private static SceneObject At(Vector3 position)
    {
        var placed = SceneObject.Spawn("Object");
        placed.Transform.Position = position;
        return placed;
    }
}
