namespace Timberkeep.Engine.Ui;

/// <summary>
/// While a component of this kind runs, the pointer stops at its object's rectangle. What happens there goes to the nearest
/// object, from that one upward, that has a handler for it.
/// </summary>
public interface IPointerTarget;

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes before the click, or the end of the drag, that the same release causes.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerTarget
{
    /// <summary>Pressed and released on the object, with no drag between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerTarget
{
    /// <summary>A drag that is declined is offered to the ancestors.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IDropHandler : IPointerTarget
{
    /// <summary>A drag of another object was released over this one.</summary>
    void OnDrop(SceneObject dragged, PointerEvent pointer);
}

public interface IWheelHandler : IPointerTarget
{
    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches);
}
