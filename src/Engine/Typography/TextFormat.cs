using System.Numerics;

namespace Timberkeep.Engine.Typography;

/// <summary>Everything but the characters that decides how a text is laid out. Sizes are in design units.</summary>
public readonly record struct TextFormat(Font Font, float Size)
{
    /// <summary>The room the text has. An axis that is zero or less is unlimited.</summary>
    public Vector2 Box { get; init; }

    /// <summary>The text shrinks as far as this to fit its box. Zero keeps it at its size.</summary>
    public float MinSize { get; init; }

    /// <summary>Breaks lines at the box's width. Without it lines break only when shrinking is not enough and the box has room.</summary>
    public bool Wrap { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>Shows colour tags as they are written: for what players type.</summary>
    public bool Verbatim { get; init; }
}
