using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>An orthographic view along its object's forward. The last one enabled is the main camera, which draws the world.</summary>
public sealed class Camera : Component
{
    /// <summary>Design units to a world unit in the art, and on the screen at the usual zoom.</summary>
    public const float UnitsPerWorldUnit = 100;

    public static Camera? Main => PerGame<List<Camera>>.Value is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = Screen.Height / UnitsPerWorldUnit / 2;

    public Color Background { get; set; } = Color.Black;

    public float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>Takes world points to screen coordinates, with the distance in front of the camera as z.</summary>
    internal Matrix4x4 WorldToScreenMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation))
        * Matrix4x4.CreateScale(ScreenPerWorldUnit, ScreenPerWorldUnit, 1)
        * Matrix4x4.CreateTranslation(new Vector3(Screen.Size / 2, 0));

    internal float ScreenPerWorldUnit => Screen.Height / (2 * HalfHeight);

    /// <summary>A dormant camera that looks straight down on a point of the ground, with +x to the right and +z up the screen.</summary>
    public static Camera LookingDown(float x = 0, float z = 0)
    {
        var camera = new SceneObject("Main Camera").Add<Camera>();
        camera.Transform.LocalPosition = new Vector3(x, 10, z);
        camera.Transform.LocalAngles = new Vector3(90, 0, 0);
        return camera;
    }

    /// <summary>Screen coordinates, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point) => Vector3.Transform(point, WorldToScreenMatrix);

    /// <summary>As <see cref="WorldToScreen"/>, with x and y as fractions of the screen.</summary>
    public Vector3 WorldToViewport(Vector3 point) => WorldToScreen(point) / new Vector3(Screen.Size, 1);

    public Vector3 ScreenToWorld(Vector2 point, float distance = 0) =>
        Transform.Position + Vector3.Transform(new Vector3((point - Screen.Size / 2) / ScreenPerWorldUnit, distance), Transform.Rotation);

    public Vector3 ViewportToWorld(Vector2 point, float distance = 0) => ScreenToWorld(point * Screen.Size, distance);

    public Ray RayThrough(Vector2 screenPoint) => new(ScreenToWorld(screenPoint), Transform.Forward);

    /// <summary>The point of the ground, y = 0, under a screen point.</summary>
    public Vector3 ScreenToGround(Vector2 point)
    {
        var ray = RayThrough(point);
        return (ray.Direction.Y == 0 ? ray.Origin : ray.At(-ray.Origin.Y / ray.Direction.Y)) with { Y = 0 };
    }

    /// <summary>Draws the world as this camera sees it, without the interface, into a new picture.</summary>
    public SkiaSharp.SKImage Render(int width, int height)
    {
        using var painter = new Painter();
        return painter.Picture(width, height, target =>
        {
            target.Fill(Screen.Bounds, Background);
            new SceneRenderer().DrawWorld(this, target);
        });
    }

    protected override void OnEnabled() => PerGame<List<Camera>>.Value.Add(this);

    protected override void OnDisabled() => PerGame<List<Camera>>.Value.Remove(this);
}
