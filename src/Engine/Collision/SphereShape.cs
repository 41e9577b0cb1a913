/*
 * Treats the shape as a true ball in world space, however unevenly its object is scaled. Cast adds
 * the moving ball's radius to this one's, which leaves a plain ray to test against a larger ball.
 */
using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>A ball, scaled by the largest of its object's scales.</summary>
public sealed class SphereShape(float radius = 0.5f) : Collider
{
    public float Radius { get; set; } = radius;

    private float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    /// <summary>Whether a world point lies in the axis-aligned box around the ball.</summary>
    public bool BoundsContain(Vector3 point) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(point - Transform.ToWorld(Center)), new Vector3(WorldRadius));

    public override Vector3 Nearest(Vector3 point) => Approach.Linear(Transform.ToWorld(Center), point, WorldRadius);

    internal override float? Cast(Ray ray, float radius)
    {
        var toCenter = Transform.ToWorld(Center) - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        var reach = WorldRadius + radius;
        // Squared reach less the squared distance by which the ray misses the center, which needs
        // a direction of length 1. With the center 5 straight ahead and reach 1, this is 1 and the
        // hit is at 4.
        var halfChordSquared = reach * reach - (toCenter.LengthSquared() - along * along);
        if (halfChordSquared < 0)
            return null;

        var distance = along - MathF.Sqrt(halfChordSquared);
        return distance >= 0 ? distance : null;
    }
}
