/*
 * Answers nearest-point and cast queries by moving them into axes aligned with the box, around its
 * center. Nearest turns its clamped result back into world space. Cast returns only a distance,
 * which turning leaves unchanged.
 */
using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>A box that turns and scales with its object. A cast ball meets it as if the ball were a cube.</summary>
public sealed class BoxShape : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private Vector3 HalfSize => Vector3.Abs(Size * Transform.WorldScale) / 2;

    public override Vector3 Nearest(Vector3 point)
    {
        var center = Transform.ToWorld(Center);
        return center + Vector3.Transform(Vector3.Clamp(Unturn(point - center), -HalfSize, HalfSize), Transform.Rotation);
    }

    internal override float? Cast(Ray ray, float radius)
    {
        var (origin, direction) = (Unturn(ray.Origin - Transform.ToWorld(Center)), Unturn(ray.Direction));
        var half = HalfSize + new Vector3(radius);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-6f)
            {
                // A ray parallel to these two faces misses unless it runs between them; dividing
                // by so small a direction would be useless.
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }

            var (near, far) = ((-half[axis] - origin[axis]) / direction[axis], (half[axis] - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        // The ray is inside once it has entered on all axes and left on none. From x = -3 along
        // +x, a half size of 1 gives 2 and 4, so the hit is at 2. A start inside gives a negative
        // entry and no hit.
        return enter >= 0 && enter <= leave ? enter : null;
    }

    private Vector3 Unturn(Vector3 vector) => Vector3.Transform(vector, Quaternion.Inverse(Transform.Rotation));
}
