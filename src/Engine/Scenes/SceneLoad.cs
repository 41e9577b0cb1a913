namespace Timberkeep.Engine;

/// <summary>A requested scene load. It is carried out at the start of a later frame, never in the middle of one.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool additive) => (Name, Additive) = (name, additive);

    public string Name { get; }

    /// <summary>The scene joins those already loaded instead of replacing them.</summary>
    public bool Additive { get; }

    public bool IsDone => Scene != null;

    public Scene? Scene { get; internal set; }
}
