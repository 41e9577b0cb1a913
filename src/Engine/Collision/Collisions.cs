using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>Queries over the running colliders. Each fills a list of the caller's, so that none allocates.</summary>
public static class Collisions
{
    public static void Overlapping(Vector3 center, float radius, List<Collider> found)
    {
        found.Clear();
        foreach (var collider in PerGame<List<Collider>>.Value)
        {
            if (Vector3.Distance(collider.Nearest(center), center) <= radius)
                found.Add(collider);
        }
    }

    /// <summary>Everything that a ray, or a ball moved along it, meets; nearest first.</summary>
    public static void Cast(Ray ray, List<Hit> found, float length = float.PositiveInfinity, float radius = 0)
    {
        found.Clear();
        foreach (var collider in PerGame<List<Collider>>.Value)
        {
            if (collider.Cast(ray, radius) is { } distance && distance <= length)
                found.Add(new Hit(collider, distance, collider.Nearest(ray.At(distance))));
        }

        found.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
