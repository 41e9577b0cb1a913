namespace Timberkeep.Battle;

/// <summary>The touch surface of the field. A release is reported once: as the end of a drag, or else as a pointer up.</summary>
public sealed class DragEventManager : Component, IPressHandler, IDragHandler
{
    // A drag that the player did not end lets go of its load where there is nothing to drop it on.
    private static readonly Vector2 OffScreen = -Screen.Size;

    private bool _beginDrag;

    /// <summary>With the point that was pressed.</summary>
    public Action<Vector2>? StartDrag { get; set; }

    /// <summary>With the movement since the last one.</summary>
    public Action<Vector2>? Draging { get; set; }

    public Action<Vector2>? EndDrag { get; set; }

    public Action<PointerEvent>? DragInfo { get; set; }

    public Action<Vector2>? PointDown { get; set; }

    public Action<Vector2>? PointUp { get; set; }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_beginDrag)
            return;

        Draging?.Invoke(pointer.Delta);
        DragInfo?.Invoke(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_beginDrag)
            return;

        _beginDrag = true;
        StartDrag?.Invoke(pointer.PressPosition);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_beginDrag)
            return;

        _beginDrag = false;
        EndDrag?.Invoke(pointer.Cancelled ? OffScreen : pointer.Position);
    }

    public void OnPointerDown(PointerEvent pointer) => PointDown?.Invoke(pointer.PressPosition);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_beginDrag && !pointer.Cancelled)
            PointUp?.Invoke(pointer.Position);
    }

    // The end of a drag is not delivered while the surface is off.
    protected override void OnDisabled() => _beginDrag = false;
}
