namespace Timberkeep.Engine.Animation;

/// <summary>A named movement that any rig with the same bone names can play. Times within it are shares of its duration.</summary>
/// <param name="Steady">Plays at its own pace whatever the figure's speed.</param>
/// <param name="Events">When each named event fires.</param>
/// <param name="Tracks">For each "bone.channel", its keys as time, value, time, value…</param>
internal sealed record FigureClip(
    string Name, float Duration, bool Loop, bool Steady, Dictionary<string, float> Events, Dictionary<string, float[]> Tracks);
