using System.Numerics;

namespace Timberkeep.Core;

/// <summary>
/// What a toast must leave in sight: the controls and texts in front of the frontmost screen-wide layer that stops the pointer,
/// which is the window or message the player is dealing with, or the screen itself when none is open. Once that layer is gone,
/// or another has come in front of it, the toast has outlived the step that raised it.
/// </summary>
internal sealed class ToastPlace
{
    // Candidate heights are tried this far apart, in design units.
    private const float Step = 10;

    // Covering a control is worse than covering text, and covering a picture better than either, but not as good as nothing.
    private const float ControlWeight = 4;
    private const float PictureWeight = 0.25f;

    // A picture larger than this share of the screen is a backdrop rather than something to look at.
    private const float BackdropShare = 0.25f;

    // A blocker this much of the screen's area counts as a layer over everything behind it.
    private const float LayerShare = 0.9f;

    private readonly List<Rect> controlBounds = [];
    private readonly List<Rect> textBounds = [];
    private readonly List<Rect> pictureBounds = [];
    private SceneObject? layer;

    /// <summary>Reads what is in sight now, leaving out the toast itself.</summary>
    public void Survey(SceneObject toast)
    {
        Clear();
        layer = Walk(toast, collect: true);
    }

    public void Clear()
    {
        layer = null;
        controlBounds.Clear();
        textBounds.Clear();
        pictureBounds.Clear();
    }

    /// <summary>Whether the layer that was surveyed is still the frontmost.</summary>
    public bool Holds(SceneObject toast) => (layer == null || layer.IsLive) && Walk(toast, collect: false) == layer;

    /// <summary>
    /// The height from its parent's middle, as <paramref name="current"/> is, at which the toast covers least of what was
    /// surveyed, and among the equals the one nearest <paramref name="wanted"/>. It stays whole on the screen.
    /// </summary>
    public float Place(UiRect toast, float current, float wanted)
    {
        var bounds = toast.ScreenBounds;
        var scale = toast.Height > 0 ? bounds.Height / toast.Height : 1;
        var middle = bounds.Center.Y - current * scale;
        var lowest = (Screen.Bounds.Min.Y + bounds.Height / 2 - middle) / scale;
        var highest = (Screen.Bounds.Max.Y - bounds.Height / 2 - middle) / scale;

        var (best, bestCost) = (wanted, float.PositiveInfinity);
        for (var y = lowest; y <= highest; y += Step)
        {
            var candidate = new Rect(new Vector2(bounds.Min.X, middle + y * scale - bounds.Height / 2), bounds.Size);
            var cost = Covered(candidate, controlBounds) * ControlWeight + Covered(candidate, textBounds)
                + Covered(candidate, pictureBounds) * PictureWeight;
            if (cost < bestCost - 1 || (cost <= bestCost + 1 && MathF.Abs(y - wanted) < MathF.Abs(best - wanted)))
                (best, bestCost) = (y, cost);
        }

        return best;
    }

    private static float Covered(Rect toast, List<Rect> things)
    {
        float area = 0;
        foreach (var thing in things)
        {
            var width = MathF.Min(toast.Max.X, thing.Max.X) - MathF.Max(toast.Min.X, thing.Min.X);
            var height = MathF.Min(toast.Max.Y, thing.Max.Y) - MathF.Max(toast.Min.Y, thing.Min.Y);
            if (width > 0 && height > 0)
                area += width * height;
        }

        return area;
    }

    // Goes through every canvas from back to front, as they are drawn. Each screen-wide blocker hides what came before it.
    private SceneObject? Walk(SceneObject toast, bool collect)
    {
        SceneObject? front = null;
        foreach (var canvas in UiCanvas.BackToFront())
        {
            if (canvas.IsRunning)
                Visit(canvas.Owner, toast, collect, ref front);
        }

        return front;
    }

    private void Visit(SceneObject node, SceneObject toast, bool collect, ref SceneObject? front)
    {
        if (!node.Active || node == toast)
            return;

        foreach (var component in node.Components)
        {
            if (!component.IsRunning)
                continue;

            if (component is PointerBlocker && IsScreenWide(node))
            {
                front = node;
                if (collect)
                    Clear();
            }
            else if (collect && component is Control)
            {
                controlBounds.Add(node.Rect.ScreenBounds);
            }
            else if (collect && component is Label { Text: not "", Alpha: > 0 } label && node.Transform is UiRect)
            {
                textBounds.Add(label.TextBounds.Transformed(node.Transform.FlatWorldMatrix));
            }
            else if (collect && IsPicture(component, node))
            {
                pictureBounds.Add(((UiImage)component).DrawnArea.Transformed(node.Rect.FlatWorldMatrix));
            }
        }

        foreach (var child in node.Children)
        {
            if (child.Get<UiCanvas>() == null)
                Visit(child, toast, collect, ref front);
        }
    }

    // A panel or frame is sliced to its size; a picture is drawn whole.
    private static bool IsPicture(Component component, SceneObject node) =>
        component is UiImage { Sprite: { } sprite, Alpha: > 0 } && sprite.Border == Vector4.Zero && node.Transform is UiRect rect
        && rect.ScreenBounds.Width * rect.ScreenBounds.Height < BackdropShare * Screen.Bounds.Width * Screen.Bounds.Height;

    private static bool IsScreenWide(SceneObject node)
    {
        if (node.Transform is not UiRect rect)
            return false;

        var (bounds, screen) = (rect.ScreenBounds, Screen.Bounds);
        var width = MathF.Min(bounds.Max.X, screen.Max.X) - MathF.Max(bounds.Min.X, screen.Min.X);
        var height = MathF.Min(bounds.Max.Y, screen.Max.Y) - MathF.Max(bounds.Min.Y, screen.Min.Y);
        return width > 0 && height > 0 && width * height >= LayerShare * screen.Width * screen.Height;
    }
}
