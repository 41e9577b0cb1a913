using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>The pointer during one press, in screen coordinates.</summary>
/// <param name="Delta">How far it moved in this frame.</param>
/// <param name="Cancelled">The press ends without a release: a drag elsewhere took it over, or input was switched off.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool Cancelled = false);
