namespace Timberkeep.Engine;

/// <summary>Changes how its object and all below it are drawn on a canvas or billboard: a clip, say, or a shared opacity.</summary>
public abstract class DrawScope : Component
{
    /// <summary>Returns false to have nothing drawn; <see cref="Leave"/> is then not called. Colour state is put back unasked.</summary>
    protected internal abstract bool Enter(Painter painter);

    protected internal virtual void Leave(Painter painter) { }
}
