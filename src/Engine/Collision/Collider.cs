using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>A shape that <see cref="Collisions"/> can find while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Marks a shape that only senses and is no obstacle.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The point of the solid shape nearest to a world point.</summary>
    public abstract Vector3 Nearest(Vector3 point);

    /// <summary>How far along the ray a ball of the given radius first touches the shape, starting from outside it.</summary>
    internal abstract float? Cast(Ray ray, float radius);

    protected override void OnEnabled() => PerGame<List<Collider>>.Value.Add(this);

    protected override void OnDisabled() => PerGame<List<Collider>>.Value.Remove(this);
}
