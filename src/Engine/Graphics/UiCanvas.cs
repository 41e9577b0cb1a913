namespace Timberkeep.Engine;

/// <summary>
/// The root of a tree of interface elements, drawn in hierarchy order. The outermost canvas of a tree covers the screen;
/// a canvas inside another keeps its rectangle and only lifts its subtree to another <see cref="Order"/>.
/// </summary>
public sealed class UiCanvas(int order = 0) : Component
{
    /// <summary>Higher is nearer. Below 0 is behind the world.</summary>
    public int Order { get; set; } = order;

    /// <summary>A dormant screen-sized canvas.</summary>
    public static SceneObject Create(string name, int order = 0)
    {
        var root = SceneObject.Ui(name).Carrying(new UiCanvas(order));
        (root.Rect.Size, root.Rect.Offset) = (Screen.Size, Screen.Size / 2);
        return root;
    }

    /// <summary>The running canvases from back to front; of equal orders, the one enabled later is in front.</summary>
    public static IReadOnlyList<UiCanvas> BackToFront()
    {
        var canvases = PerGame<List<UiCanvas>>.Value;
        for (var i = 1; i < canvases.Count; i++)
        {
            for (var j = i; j > 0 && canvases[j - 1].Order > canvases[j].Order; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }

        return canvases;
    }

    protected override void OnEnabled() => PerGame<List<UiCanvas>>.Value.Add(this);

    protected override void OnDisabled() => PerGame<List<UiCanvas>>.Value.Remove(this);
}
