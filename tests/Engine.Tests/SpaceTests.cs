/*
 * Checks the geometry of the engine: rotations, parent and child transforms, anchored rectangles,
 * the camera's projection and rays, and the order in which sprites and canvases overlap. The
 * constructor puts a camera that looks down into the active scene. The last test reads the centre
 * pixel of captured frames, and the others compare computed positions. The screen is 720 by 1280
 * units, measured from the lower left.
 */
using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly TestHost game = new();
    private readonly Camera camera = Camera.LookingDown();

    public SpaceTests() => Scenes.Active.Add(camera.Owner);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis, so only their combination can be
    /// recovered; the last case expects all of it as yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 270, 0)]
    [InlineData(30, 139, 200)]
    [InlineData(90, 45, 0)]
    public void Angles_survive_the_trip_through_a_rotation(float pitch, float yaw, float roll) =>
        AssertNear(new Vector3(pitch, yaw, roll), Angles.Of(Angles.ToRotation(new Vector3(pitch, yaw, roll))), 0.05f);

    [Fact]
    public void A_child_follows_its_turned_and_scaled_parent_unless_it_keeps_its_world_placement()
    {
        var (parent, child) = (SceneObject.Spawn("Parent"), SceneObject.Spawn("Child"));
        (parent.Transform.LocalPosition, parent.Transform.LocalScale) = (new Vector3(1, 0, 0), new Vector3(2));
        // From (1, 0, 0) the parent now looks along x, so the child's one unit forward, doubled by
        // the scale, puts it at 1 + 2 = 3.
        parent.Transform.Face(new Vector3(5, 0, 0));
        child.Transform.LocalPosition = Vector3.UnitZ;

        child.SetParent(parent);
        AssertNear(new Vector3(3, 0, 0), child.Transform.Position);

        child.SetParent(SceneObject.Spawn("Other"), keepWorldPlacement: true);
        AssertNear(new Vector3(3, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
    }

    [Fact]
    public void Anchored_rectangles_stretch_and_pin_within_their_parents()
    {
        var (panel, corner) = (SceneObject.Ui("Panel"), SceneObject.Ui("Corner"));
        panel.Rect.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        corner.Rect.Size = new Vector2(100, 50);
        // The panel's upper right corner is at (690, 1260). Five units in from there is (685,
        // 1255), and taking off the size of 100 by 50 gives (585, 1205).
        corner.Rect.Pin(Vector2.One, new Vector2(-5, -5));
        // The parents are joined only after the anchors are set, so the bounds have to be worked
        // out from the parents and not when the anchors are given.
        UiCanvas.Create("Canvas").With(panel.With(corner));

        Assert.Equal(new Rect(10, 40, 680, 1220), panel.Rect.ScreenBounds);
        Assert.Equal(new Rect(585, 1205, 100, 50), corner.Rect.ScreenBounds);
    }

    [Fact]
    public void The_camera_shows_x_to_the_right_and_z_upward_and_its_rays_find_colliders_nearest_first()
    {
        // The world's origin is at the screen's centre, (360, 640), with 100 units of screen to
        // one of the world: 360 + 100 and 640 + 200. The third number is the depth below the
        // camera.
        AssertNear(new Vector3(460, 840, 10), camera.WorldToScreen(new Vector3(1, 0, 2)), 0.01f);
        var (box, ball) = (Scenes.Active.Add(new BoxShape()), Scenes.Active.Add(new SphereShape()));
        (box.Transform.Position, ball.Transform.Position) = (new Vector3(1, 0, 2), new Vector3(1, 3, 2));
        List<Hit> hits = [];

        Collisions.Cast(camera.RayThrough(new Vector2(460, 840)), hits);
        // The ball's top is at 3 + 0.5 and the box's at 0.5, which from a height of 10 leaves 6.5
        // and 9.5. The box was added first, so the order comes from the distance.
        Assert.Equal([(ball, 6.5), ((Collider)box, 9.5)], hits.Select(hit => (hit.Collider, Math.Round(hit.Distance, 2))));

        // This ray is 0.45 off centre both ways, inside the box's half width of 0.5 but about 0.64
        // from the ball's middle, past its radius. The single hit also shows that Cast empties the
        // list first.
        Collisions.Cast(camera.RayThrough(new Vector2(505, 885)), hits);
        Assert.Same(box, Assert.Single(hits).Collider);
    }

    [Fact]
    public void World_sprites_overlap_by_layer_then_by_height_and_canvases_lie_over_or_under_them()
    {
        var near = Square(SKColors.Red, z: 0);
        var far = Square(SKColors.Blue, z: 0.1f);
        Assert.Equal(SKColors.Red, CentrePixel());

        far.Layer = 1;
        Assert.Equal(SKColors.Blue, CentrePixel());

        // Blue is on top in the world by now, so red at the centre can only come from the canvas.
        var canvas = Scenes.Active.Add(UiCanvas.Create("Canvas").Carrying(new WorldSprite(near.Sprite)));
        Assert.Equal(SKColors.Red, CentrePixel());
        canvas.Require<UiCanvas>().Order = -1;
        Assert.Equal(SKColors.Blue, CentrePixel());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"Expected {expected}, got {actual}");

    private static WorldSprite Square(SKColor color, float z)
    {
        var square = Scenes.Active.Add(new WorldSprite(new Sprite("Square", new Vector2(100), () =>
        {
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(1, 1)).DrawColor(color);
            return recorder.EndRecording();
        })));
        square.Transform.Position = new Vector3(0, 0, z);
        return square;
    }

    private SKColor CentrePixel()
    {
        using var image = game.Capture();
        return image.PeekPixels().GetPixelColor(image.Width / 2, image.Height / 2);
    }
}
