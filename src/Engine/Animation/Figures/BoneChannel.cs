namespace Timberkeep.Engine.Animation;

/// <summary>What a clip can change about a bone. Directions are those of the art: y downward, degrees clockwise.</summary>
internal enum BoneChannel
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,

    /// <summary>Of the bone's own piece, not of those below it.</summary>
    Alpha,
}
