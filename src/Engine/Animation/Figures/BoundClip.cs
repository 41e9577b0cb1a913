namespace Timberkeep.Engine.Animation;

/// <summary>A clip made ready for one rig: its tracks point at that rig's bones, and those for bones it lacks are dropped.</summary>
internal sealed class BoundClip(FigureClip clip, Func<string, int> indexOfBone)
{
    public FigureClip Source { get; } = clip;

    public (float Time, string Name)[] Events { get; } = [.. clip.Events.OrderBy(cue => cue.Value).Select(cue => (cue.Value, cue.Key))];

    public (int Bone, BoneChannel Channel, Curve Curve)[] Tracks { get; } =
    [
        .. from track in clip.Tracks
           let target = track.Key.Split('.')
           let bone = indexOfBone(target[0])
           where bone >= 0
           select (bone, Enum.Parse<BoneChannel>(target[1], ignoreCase: true), ToCurve(track.Value)),
    ];

    private static Curve ToCurve(float[] keys) => new([.. keys.Chunk(2).Select(key => (key[0], key[1]))]);
}
