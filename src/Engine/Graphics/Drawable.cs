namespace Timberkeep.Engine;

/// <summary>
/// A component that draws, in design units around its object's origin. On a <see cref="UiCanvas"/> or a
/// <see cref="Billboard"/> it is drawn in hierarchy order; anywhere else it is in the world, seen through the main
/// camera and sorted by <see cref="Layer"/>, then <see cref="Order"/>, then from the top of the screen down.
/// </summary>
public abstract class Drawable : Component
{
    public int Layer { get; set; }

    public int Order { get; set; }

    /// <summary>In the world: lie on the ground with the top toward the object's forward, instead of standing upright.</summary>
    public bool FollowsHeading { get; set; }

    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Rasterises ahead what <see cref="Draw"/> is going to need, with the painter's matrix set as a canvas would set it,
    /// so that the first frame that shows this does not stall.
    /// </summary>
    protected internal virtual void Prepare(Painter painter)
    {
    }

    /// <summary>
    /// Draws unseen, with <see cref="Painter.Rehearse"/>, the kinds of drawing that a GPU's driver is slow to make ready the
    /// first time. Called as the scene loads for hidden objects too, since what is hidden then may show at any moment later.
    /// </summary>
    protected internal virtual void Rehearse(Painter painter)
    {
    }
}
