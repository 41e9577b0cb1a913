using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>Something that the host saw the user do. Positions are screen coordinates.</summary>
/// <param name="Value">A position, or the wheel's notches (y, positive away from the user).</param>
/// <param name="Finger">Which finger a touch event is about.</param>
public readonly record struct InputEvent(InputKind Kind, Vector2 Value = default, Key Key = default, string Text = "", long Finger = 0);

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    Key,

    /// <summary>Committed text.</summary>
    Text,

    /// <summary>What an input method is still composing; empty when it has finished.</summary>
    Composition,

    /// <summary>A finger landed or moved. The first finger also drives the pointer.</summary>
    Touch,
    TouchEnd,
}
