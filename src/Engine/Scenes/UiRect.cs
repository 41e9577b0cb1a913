using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>
/// The transform of an interface element: a rectangle hung from two anchors in its parent's rectangle.
/// Anchors and pivot are fractions from the bottom left; everything else is in design units, y upward.
/// </summary>
public sealed class UiRect : Transform, IUiElement
{
    private static readonly Vector2 Middle = new(0.5f);

    private float depth;

    internal UiRect(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>What the size exceeds the span between the anchors by; the whole size when they coincide.</summary>
    public Vector2 ExtraSize { get; set; }

    /// <summary>
    /// The scale that the layout gives the element, which a label inside keeps its text readable at. What springs and presses do
    /// to <see cref="Transform.LocalScale"/> for a moment leaves it alone.
    /// </summary>
    public float RestingScale { get; set; } = 1;

    /// <summary>What the layout scales the element by, with every rectangle around it.</summary>
    public float RestingWorldScale => Parent is UiRect parent ? parent.RestingWorldScale * RestingScale : RestingScale;

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    public Rect ScreenBounds => Bounds.Transformed(FlatWorldMatrix);

    UiRect IUiElement.Rect => this;

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + Offset, depth);
        set => (Offset, depth) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    private Rect ParentBounds => Parent is UiRect parent ? parent.Bounds : default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentBounds.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>Hangs the rectangle by one of its points from the same point of its parent.</summary>
    public void Pin(Vector2 point, Vector2 offset)
    {
        var size = Size;
        AnchorMin = AnchorMax = Pivot = point;
        (Offset, ExtraSize) = (offset, size);
    }

    /// <summary>Makes the rectangle follow its parent's, less the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        ExtraSize = -new Vector2(left + right, top + bottom);
        Offset = new Vector2(left, bottom) + ExtraSize * Pivot;
    }

    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(FlatWorldMatrix, out var toLocal) && Bounds.Contains(Vector2.Transform(point, toLocal));
}
