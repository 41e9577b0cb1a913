namespace Timberkeep.Core;

public static partial class Util
{
    /// <inheritdoc cref="Rig.ClipLength"/>
    public static float GetAnimationClipLength(Figure animator, string clipName) => animator.Rig.ClipLength(clipName);
}
