namespace Timberkeep.Engine.Animation;

/// <summary>A joint of a <see cref="Rig"/>, as its file has it.</summary>
/// <param name="X">From the parent's joint, in design units.</param>
/// <param name="Y">Downward, as in the art.</param>
/// <param name="Sprite">The piece that hangs on the joint by its pivot, if any.</param>
/// <param name="Flip">Mirrors the piece and the bones below it.</param>
/// <param name="Hidden">The piece shows only while a clip gives it an alpha.</param>
internal sealed record Bone(
    string Name, string? Parent = null, float X = 0, float Y = 0, string? Sprite = null, bool Flip = false, bool Hidden = false);
