namespace Timberkeep.Core;

/// <summary>Named render settings of a surface. It only describes them: the painter draws flat sprites and has no shaders.</summary>
public sealed class Material
{
    /// <summary>The <see cref="RenderQueue"/> that leaves the drawing order to the shader.</summary>
    public const int DefaultQueue = -1;

    public Dictionary<string, int> Integers { get; } = [];

    /// <summary>The keywords that are switched on.</summary>
    public HashSet<string> Keywords { get; } = [];

    public int RenderQueue { get; set; } = DefaultQueue;
}
