namespace Timberkeep.LobbyScreens;

/// <summary>A floating deck item that follows the pointer while it is dragged, and then returns to its place.</summary>
public abstract class CustomDragDropItem : Component, IDragHandler
{
    // Local, since the page that holds the item slides.
    private Vector3 position;

    protected static TowerManager TowerManager => LobbyManager.Required.TowerManager;

    public virtual void OnDrag(PointerEvent pointer) => Transform.Position = new Vector3(pointer.Position, 0);

    public virtual void OnBeginDrag(PointerEvent pointer) => _BeginDrag();

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        Transform.LocalPosition = position;
        _EndDrag(pointer.Cancelled ? Vector2.NegativeInfinity : pointer.Position);
    }

    protected abstract void _BeginDrag();

    /// <param name="pointerPosition">Where the item was let go; far off the screen when the drag was broken off.</param>
    protected abstract void _EndDrag(Vector2 pointerPosition);

    protected override void OnCreate() => position = Transform.LocalPosition;

    // An item that is hidden in mid-drag never hears of the drag's end.
    protected override void OnDisabled()
    {
        Transform.LocalPosition = position;
        LobbyManager.Get()?.TowerManager.IsDeckDrag = false;
    }
}
