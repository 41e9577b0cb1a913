using System.Numerics;
using System.Text.Json;

namespace Timberkeep.Engine.Animation;

/// <summary>
/// The bones, pieces and clips of a cut-out figure, read from figures/<i>path</i>.json and shared by all figures that use it.
/// The file lists the bones in drawing order and names the file of clips.
/// </summary>
public sealed class Rig
{
    private const int Channels = (int)BoneChannel.Alpha + 1;

    private readonly Bone[] bones;
    private readonly Sprite?[] pieces;
    private readonly int[] parents;
    private readonly int[] parentsFirst;
    private readonly float[] restPose;
    private readonly BoundClip[] clips;
    private readonly float scale;

    /// <summary>A rig from somewhere other than the content folder.</summary>
    /// <param name="textOf">Gives the JSON of the rig itself and of the clips that it names.</param>
    public Rig(string path, Func<string, string> textOf, Func<string, Sprite> spriteOf)
    {
        var file = Read<RigFile>(path, textOf);
        (bones, scale) = (file.Bones, file.Scale);
        pieces = [.. bones.Select(bone => bone.Sprite == null ? null : spriteOf(bone.Sprite))];
        parents = [.. bones.Select(bone => bone.Parent == null ? -1 : ParentOf(bone))];
        parentsFirst = [.. Enumerable.Range(0, bones.Length).OrderBy(Depth)];
        restPose = [.. bones.SelectMany(bone => new float[] { 0, 0, 0, 1, 1, bone.Hidden ? 0 : 1 })];
        clips = [.. Read<FigureClip[]>(file.Clips, textOf).Select(clip => new BoundClip(clip, IndexOf))];
    }

    public IEnumerable<string> ClipNames => clips.Select(clip => clip.Source.Name);

    internal BoundClip FirstClip => clips[0];

    /// <summary>The rig at a resource path, which must exist.</summary>
    public static Rig Load(string path)
    {
        var loaded = PerGame<Dictionary<string, Rig>>.Value;
        if (!loaded.TryGetValue(path, out var rig))
            loaded[path] = rig = new Rig(path, static name => File.ReadAllText(FileOf(name)), Assets.Sprite);
        return rig;
    }

    public static bool Exists(string path) => File.Exists(FileOf(path));

    /// <summary>The length in seconds of the first clip whose name contains the text; 0 when there is none.</summary>
    public float ClipLength(string name) => Array.Find(clips, clip => clip.Source.Name.Contains(name))?.Source.Duration ?? 0;

    internal BoundClip? FindClip(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Source.Name == name)
                return clip;
        }

        return null;
    }

    /// <summary>Draws the pose of a clip. Poses are worked out only here, so a figure that is not drawn costs next to nothing.</summary>
    internal void Draw(Painter painter, BoundClip clip, float progress)
    {
        Span<float> pose = stackalloc float[restPose.Length];
        restPose.CopyTo(pose);
        foreach (var (bone, channel, curve) in clip.Tracks)
            pose[bone * Channels + (int)channel] = curve.Evaluate(progress);

        Span<Matrix3x2> places = stackalloc Matrix3x2[bones.Length];
        var origin = Matrix3x2.CreateScale(scale) * painter.Matrix;
        foreach (var i in parentsFirst)
            places[i] = LocalPlace(bones[i], pose.Slice(i * Channels, Channels)) * (parents[i] < 0 ? origin : places[parents[i]]);

        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is not { } piece)
                continue;
            painter.Matrix = places[i];
            painter.Draw(piece, Color.White.WithAlpha(pose[i * Channels + (int)BoneChannel.Alpha]));
        }
    }

    // The files are y-down and clockwise, the painter is y-up: hence the signs.
    private static Matrix3x2 LocalPlace(Bone bone, ReadOnlySpan<float> pose)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-pose[(int)BoneChannel.Angle]));
        var (width, height) = (pose[(int)BoneChannel.ScaleX] * (bone.Flip ? -1 : 1), pose[(int)BoneChannel.ScaleY]);
        var (x, y) = (bone.X + pose[(int)BoneChannel.X], bone.Y + pose[(int)BoneChannel.Y]);
        return new Matrix3x2(width * cos, width * sin, -height * sin, height * cos, x, -y);
    }

    private static string FileOf(string path) => Assets.PathOf($"figures/{path}.json");

    private static T Read<T>(string path, Func<string, string> textOf) =>
        JsonSerializer.Deserialize<T>(textOf(path), JsonSerializerOptions.Web)
        ?? throw new InvalidDataException($"The figure file \"{path}\" is empty.");

    private int IndexOf(string name) => Array.FindIndex(bones, bone => bone.Name == name);

    private int ParentOf(Bone bone) => IndexOf(bone.Parent!) is >= 0 and var index
        ? index
        : throw new InvalidDataException($"The bone \"{bone.Name}\" hangs on \"{bone.Parent}\", which does not exist.");

    private int Depth(int bone)
    {
        var depth = 0;
        for (var above = parents[bone]; above >= 0; above = parents[above])
        {
            if (++depth > bones.Length)
                throw new InvalidDataException($"The bone \"{bones[bone].Name}\" hangs on a ring of bones.");
        }

        return depth;
    }

    private sealed record RigFile(string Clips, Bone[] Bones, float Scale = 1);
}
