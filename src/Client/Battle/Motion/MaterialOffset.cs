namespace Timberkeep.Battle;

/// <summary>Scrolls a picture sideways, without end.</summary>
public sealed class MaterialOffset : Component
{
    public required ITextured material { get; init; }

    /// <summary>Widths of the picture a second.</summary>
    public float MoveSpeed { get; set; }

    protected override void OnCreate() => material.TextureOffset = Vector2.Zero;

    protected override void OnFrame() =>
        material.TextureOffset = material.TextureOffset with { X = (material.TextureOffset.X + MoveSpeed * Clock.Delta) % 1 };
}
