namespace Timberkeep.Battle;

/// <param name="Magnitude">The longest step of one frame, in world units.</param>
/// <param name="Duration">Seconds.</param>
public readonly record struct CameraShakeData(float Magnitude, float Duration);
