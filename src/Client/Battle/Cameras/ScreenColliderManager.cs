/*
 * Finds the midpoints of the view's four edges in world coordinates when the component starts, and
 * takes both the places and the lengths of the walls from them.
 */
namespace Timberkeep.Battle;

/// <summary>Walls the main camera's view in, once, with four boxes just outside its edges. For a camera that looks along z.</summary>
public sealed class ScreenColliderManager : Component
{
    /// <summary>
    /// Each call adds four more boxes.
    /// </summary>
    public void CreateCollider()
    {
        if (Camera.Main is not { } camera)
            return;

        var (top, bottom) = (camera.ViewportToWorld(new Vector2(0.5f, 1)), camera.ViewportToWorld(new Vector2(0.5f, 0)));
        var (left, right) = (camera.ViewportToWorld(new Vector2(0, 0.5f)), camera.ViewportToWorld(new Vector2(1, 0.5f)));
        var lying = Vector3.One with { X = Vector3.Distance(left, right) };
        var upright = Vector3.One with { Y = Vector3.Distance(top, bottom) };
        AddWall("UpCollider", top, lying, Vector3.UnitY);
        AddWall("BottomCollider", bottom, lying, -Vector3.UnitY);
        AddWall("LeftCollider", left, upright, -Vector3.UnitX);
        AddWall("RightCollider", right, upright, Vector3.UnitX);
    }

    protected override void OnStart() => CreateCollider();

    private void AddWall(string name, Vector3 edge, Vector3 size, Vector3 outward)
    {
        // The box is shifted outward by half its size, so its inner face lies on the edge: the top
        // wall, one unit thick, has its centre 0.5 above it.
        var wall = new SceneObject(name).Carrying(new BoxShape { Size = size, Center = outward * size / 2 });
        wall.Transform.Position = edge;
        Owner.Scene!.Add(wall);
    }
}
