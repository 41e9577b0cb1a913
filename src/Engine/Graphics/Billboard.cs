namespace Timberkeep.Engine;

/// <summary>
/// A small canvas in the world. Its children are placed in design units (x right, y up) around the object's position,
/// and drawn in hierarchy order as one piece.
/// </summary>
public sealed class Billboard : Drawable
{
    protected internal override void Draw(Painter painter)
    {
        foreach (var child in Owner.ChildList)
            SceneRenderer.DrawFlat(child, painter);
    }
}
