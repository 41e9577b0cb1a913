using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>A half-line; the direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

/// <summary>Where a cast met a collider: how far it had gone, and the point of contact.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector3 Point);
