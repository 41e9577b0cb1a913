namespace Timberkeep.Battle;

/// <param name="Magnitude">The farthest that the element strays, in design units.</param>
/// <param name="Duration">Seconds.</param>
public readonly record struct ShakeData(float Magnitude, float Duration);
