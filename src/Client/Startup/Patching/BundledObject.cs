namespace Timberkeep.Startup;

/// <summary>A tree of scene objects as a bundle stores it. It holds pictures and places only: a bundle never brings code.</summary>
internal sealed record BundledObject
{
    public string Name { get; init; } = "";

    public bool Active { get; init; } = true;

    public Vector3 Position { get; init; }

    public Vector3 Angles { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>A sprite of the same bundle or of one that it depends on.</summary>
    public string? Sprite { get; init; }

    public int Layer { get; init; }

    public IReadOnlyList<BundledObject?> Children { get; init; } = [];

    /// <summary>A dormant copy.</summary>
    public SceneObject Build(Func<string, Sprite?> spriteOf)
    {
        var copy = new SceneObject(Name) { Active = Active };
        (copy.Transform.LocalPosition, copy.Transform.LocalAngles, copy.Transform.LocalScale) = (Position, Angles, Scale);
        if (Sprite != null)
            copy.Add(new WorldSprite(spriteOf(Sprite)) { Layer = Layer });
        return copy.With([.. Children.OfType<BundledObject>().Select(child => child.Build(spriteOf))]);
    }
}
