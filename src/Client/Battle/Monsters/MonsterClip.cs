namespace Timberkeep.Battle;

/// <summary>The clips that every monster has.</summary>
public static class MonsterClip
{
    public const string Move = "move";
    public const string Stun = "stun";
    public const string Skill = "skill";

    /// <summary>Plays once, at its own pace, and carries the events of <see cref="AnimationEventReceiver"/>.</summary>
    public const string Death = "death";
}
