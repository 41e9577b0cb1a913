namespace Timberkeep.Core;

/// <summary>The poses of the guide, in the order of <see cref="GuideBox.Sprites"/>.</summary>
public enum GuideFace
{
    Cheer,
    Wave,
    Point,
}
