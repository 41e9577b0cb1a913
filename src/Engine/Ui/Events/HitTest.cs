using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>Finds the <see cref="IPointerTarget"/>s at a screen point, whether or not input is switched on.</summary>
public static class HitTest
{
    /// <summary>The frontmost object at the point. When there is one, the point is "over the interface".</summary>
    public static SceneObject? Top(Vector2 point) => Search(point, null);

    /// <summary>Replaces the list's contents with every object at the point, from front to back.</summary>
    public static void All(Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        Search(point, hits);
    }

    /// <summary>Like <see cref="All"/>, on this canvas alone.</summary>
    public static void HitsAt(this UiCanvas canvas, Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        if (canvas.IsRunning)
            Search(canvas, point, hits);
    }

    private static SceneObject? Search(Vector2 point, List<SceneObject>? hits)
    {
        var canvases = UiCanvas.BackToFront();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Search(canvases[i], point, hits) is { } hit)
                return hit;
        }

        return null;
    }

    // In a window of another shape the pointer also reaches the bars beside the screen, under which nothing is drawn.
    private static SceneObject? Search(UiCanvas canvas, Vector2 point, List<SceneObject>? hits) =>
        Screen.Bounds.Contains(point)
        && Matrix3x2.Invert(canvas.Transform.Parent?.FlatWorldMatrix ?? Matrix3x2.Identity, out var toParent)
            ? Search(canvas.Owner, Vector2.Transform(point, toParent), hits)
            : null;

    // Without a list the search ends at its first hit and returns it; with one it goes through everything.
    private static SceneObject? Search(SceneObject node, Vector2 pointInParent, List<SceneObject>? hits)
    {
        if (!Matrix3x2.Invert(node.Transform.FlatMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(pointInParent, toLocal);
        var isTarget = false;
        foreach (var component in node.ComponentList)
        {
            if (component is IPointerFilter filter && component.IsRunning && !filter.Admits(point))
                return null;
            isTarget |= component is IPointerTarget && component.IsRunning;
        }

        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            var child = node.ChildList[i];
            if (child.Active && child.Get<UiCanvas>() == null && Search(child, point, hits) is { } hit)
                return hit;
        }

        if (!isTarget || node.Transform is not UiRect rect || !rect.Bounds.Contains(point))
            return null;
        hits?.Add(node);
        return hits == null ? node : null;
    }
}
