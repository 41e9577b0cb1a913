using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>A finger on a touch screen, and how far it moved in this frame.</summary>
public readonly record struct Touch(long Finger, Vector2 Position, Vector2 Delta);
