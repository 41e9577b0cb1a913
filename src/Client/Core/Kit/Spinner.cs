/*
 * Rotates its object by real elapsed time, whatever the frame rate.
 */
namespace Timberkeep.Core;

/// <summary>Keeps its object turning clockwise.</summary>
public sealed class Spinner(float degreesPerSecond) : Component
{
    /// <summary>
    /// Wrapping at a full turn keeps the float precise: -361 becomes -1.
    /// </summary>
    protected override void OnFrame() =>
        Transform.LocalAngles = new Vector3(0, 0, (Transform.LocalAngles.Z - degreesPerSecond * Clock.RealDelta) % 360);
}
