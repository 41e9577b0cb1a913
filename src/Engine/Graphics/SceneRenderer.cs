/*
 * Draws through two separate paths that meet in DrawGuarded. World objects are gathered by
 * Collect, which has Add store each running drawable with its screen matrix and a packed sort key;
 * DrawWorld then sorts the keys and draws in that order. Canvases skip the sorting: DrawFlat and
 * DrawInScopes call each other down the tree and draw in hierarchy order. The instance fields
 * serve only the world path and are refilled on each DrawWorld call. Prepare is a walk of its own
 * that draws no frame.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Timberkeep.Engine;

/// <summary>Draws a frame: the canvases behind the world, the world in sorted order, then the canvases in front.</summary>
internal sealed class SceneRenderer
{
    private readonly List<(Drawable Drawable, Matrix3x2 Matrix)> visible = [];
    private readonly List<long> sortKeys = [];
    private Matrix4x4 worldToScreen;
    private float zoom;

    public void Draw(Painter painter)
    {
        var camera = Camera.Main;
        painter.Fill(Screen.Bounds, camera?.Background ?? Color.Black);

        var canvases = UiCanvas.BackToFront();
        var next = 0;
        // Relies on ascending Order: with -5, -1, 0 and 3 this loop stops at 0, and the last loop
        // resumes there, after the world.
        for (; next < canvases.Count && canvases[next].Order < 0; next++)
            DrawCanvas(canvases[next], painter);
        if (camera != null)
            DrawWorld(camera, painter);
        for (; next < canvases.Count; next++)
            DrawCanvas(canvases[next], painter);
    }

    /// <summary>
    /// Rasterises the interface art that a scene shows, as it would be drawn in its present place. Hidden windows wait until
    /// they open: rasterising them all at every load made the first frame a third of a second later and kept some 200 MB more.
    /// </summary>
    public static void Prepare(Scene scene, Painter painter)
    {
        foreach (var root in scene.RootList)
            Prepare(root, Matrix3x2.Identity, painter, shown: true);
    }

    // What shows is rasterised and rehearsed; what is hidden is only rehearsed.
    private static void Prepare(SceneObject node, Matrix3x2 outer, Painter painter, bool shown)
    {
        // Once an ancestor is inactive, everything below it counts as hidden, whatever its own
        // flag.
        shown &= node.Active;
        var matrix = node.Transform.FlatMatrix * outer;
        foreach (var component in node.ComponentList)
        {
            if (component is not Drawable drawable)
                continue;
            try
            {
                painter.State = PainterState.Plain with { Matrix = matrix };
                if (shown)
                    drawable.Prepare(painter);
                // Set again because drawable.Prepare may have changed the painter's state.
                painter.State = PainterState.Plain with { Matrix = matrix };
                drawable.Rehearse(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{drawable.GetType().Name} on {drawable.Owner.Path} failed to prepare");
            }
        }

        foreach (var child in node.ChildList)
            Prepare(child, matrix, painter, shown);
    }

    /// <summary>
    /// The camera's values must be stored before Collect runs, since Add reads them for each
    /// drawable.
    /// </summary>
    public void DrawWorld(Camera camera, Painter painter)
    {
        (worldToScreen, zoom) = (camera.WorldToScreenMatrix, camera.ScreenPerWorldUnit / Camera.UnitsPerWorldUnit);
        Collect(Scenes.Persistent.RootList);
        for (var i = 0; i < Scenes.Open.Count; i++)
            Collect(Scenes.Open[i].RootList);

        // Only the keys move; visible keeps its order, so the index in a key's low 20 bits still
        // finds its entry.
        CollectionsMarshal.AsSpan(sortKeys).Sort();
        foreach (var key in sortKeys)
        {
            var (drawable, matrix) = visible[(int)(key & 0xfffff)];
            painter.State = PainterState.Plain with { Matrix = matrix };
            DrawGuarded(drawable, painter);
        }

        visible.Clear();
        sortKeys.Clear();
    }

    /// <summary>Draws an object and all below it in hierarchy order, placed within the painter's present matrix.</summary>
    public static void DrawFlat(SceneObject node, Painter painter, bool isCanvasRoot = false)
    {
        if (!node.Active || (!isCanvasRoot && node.Get<UiCanvas>() != null))
            return;

        var outer = painter.State;
        // The node's own matrix applies first, then the one around it.
        painter.Matrix = node.Transform.FlatMatrix * outer.Matrix;
        DrawInScopes(node, painter, 0);
        painter.State = outer;
    }

    /// <summary>
    /// Enters the node's running scopes one inside another, each call searching from firstComponent
    /// on; the innermost call draws all the drawables, even those listed before a scope, and then
    /// the children. If Enter returns false, the node and its subtree are skipped and Leave is not
    /// called.
    /// </summary>
    private static void DrawInScopes(SceneObject node, Painter painter, int firstComponent)
    {
        var components = node.ComponentList;
        for (var i = firstComponent; i < components.Count; i++)
        {
            if (components[i] is not DrawScope { IsRunning: true } scope)
                continue;
            if (scope.Enter(painter))
            {
                DrawInScopes(node, painter, i + 1);
                scope.Leave(painter);
            }

            // The nested call has already drawn the node, so going on would draw it again outside
            // the scope.
            return;
        }

        var state = painter.State;
        foreach (var component in components)
        {
            if (component is Drawable { IsRunning: true } drawable and not Billboard)
            {
                DrawGuarded(drawable, painter);
                // Keeps one drawable's state changes, including those left by a failed draw, from
                // siblings and children.
                painter.State = state;
            }
        }

        foreach (var child in node.ChildList)
            DrawFlat(child, painter);
    }

    private static void DrawCanvas(UiCanvas canvas, Painter painter)
    {
        // Starts from the parent's matrix because DrawFlat multiplies in the canvas's own.
        painter.State = PainterState.Plain with { Matrix = canvas.Transform.Parent?.FlatWorldMatrix ?? Matrix3x2.Identity };
        DrawFlat(canvas.Owner, painter, isCanvasRoot: true);
    }

    private static void DrawGuarded(Drawable drawable, Painter painter)
    {
        try
        {
            drawable.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{drawable.GetType().Name} on {drawable.Owner.Path} failed to draw");
        }
    }

    private void Collect(List<SceneObject> nodes)
    {
        foreach (var node in nodes)
        {
            if (!node.Active || (node.Transform is UiRect && node.Get<UiCanvas>() != null))
                continue;

            var childrenInWorld = true;
            foreach (var component in node.ComponentList)
            {
                if (component is not Drawable drawable)
                    continue;
                // Tested before IsRunning, so even a stopped Billboard keeps the node's children
                // out of the list.
                childrenInWorld &= drawable is not Billboard;
                if (drawable.IsRunning)
                    Add(drawable, node.Transform);
            }

            if (childrenInWorld)
                Collect(node.ChildList);
        }
    }

    private void Add(Drawable drawable, Transform transform)
    {
        var position = Vector3.Transform(transform.Position, worldToScreen);
        var scale = transform.WorldScale * zoom;
        var up = Vector2.UnitY;
        if (drawable.FollowsHeading)
        {
            var heading = Vector3.TransformNormal(transform.Forward, worldToScreen).AsVector2();
            // A heading that points almost straight along the view has no usable direction on
            // screen, so the drawable stays upright.
            up = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : up;
        }
        else if (transform.WorldRoll is var roll and not 0)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(roll));
            up = new Vector2(-sin, cos);
        }

        // From the highest bits down: layer (8), order (18), height on the screen (16), place in the hierarchy (20).
        long layer = Math.Clamp(drawable.Layer + 0x80, 0, 0xff);
        long order = Math.Clamp(drawable.Order + 0x20000, 0, 0x3ffff);
        // Quarter units, inverted: a Y of 100 gives 32368 and 200 gives 31968, so what stands
        // higher is drawn first, behind.
        long depth = Math.Clamp(0x8000 - (int)(position.Y * 4), 0, 0xffff);
        // The index makes keys unique, so ties in layer, order and depth keep the order of
        // collection, parents before children. It fits its 20 bits only below 1,048,576 drawables.
        sortKeys.Add(layer << 54 | order << 36 | depth << 20 | (uint)visible.Count);
        // Local Y runs along up and local X at a right angle to it: a roll of 90 gives up (-1, 0)
        // and sends X to (0, 1).
        visible.Add((drawable, new Matrix3x2(up.Y * scale.X, -up.X * scale.X, up.X * scale.Y, up.Y * scale.Y, position.X, position.Y)));
    }
}
