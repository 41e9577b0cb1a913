namespace Timberkeep.Core;

/// <summary>Turns a touch on its object into an event: on the press, or on a release that followed no long drag.</summary>
public sealed class ObjectButton : Component, IPressHandler, IDragHandler
{
    private bool pointDown;

    public event Action? ButtonEvent;

    public enum ClickType
    {
        Down = 0,
        Up = 1,
    }

    public ClickType ButtonType { get; init; }

    /// <summary>A drag this far from the press, in the screen's pixels, is no click any more.</summary>
    public float ThredHold { get; init; } = 20;

    public void OnPointerDown(PointerEvent pointer)
    {
        pointDown = ButtonType == ClickType.Up;
        if (ButtonType == ClickType.Down)
            ButtonEvent?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var clicked = pointDown && !pointer.Cancelled;
        pointDown = false;
        if (clicked)
            ButtonEvent?.Invoke();
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) =>
        pointDown &= Vector2.Distance(pointer.PressPosition, pointer.Position) * Screen.PixelsPerUnit < ThredHold;

    public void OnEndDrag(PointerEvent pointer) => pointDown = false;
}
