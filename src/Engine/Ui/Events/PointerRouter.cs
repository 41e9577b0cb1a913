/*
 * Reads the pointer each time the game loop raises its input event and passes what happened to
 * handlers on scene objects. A press fixes the object that was hit; later movement can turn it
 * into a drag, and release, or loss of the running event system, finishes it. The press and drag
 * targets are tracked separately, since a drag may go to an ancestor of what was pressed. Targets
 * are found by climbing from the hit object to the nearest one with a running handler.
 */
using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>Turns the pointer's state into presses, clicks, drags and drops, before any component's frame.</summary>
internal sealed class PointerRouter
{
    // In design units. A shorter movement is a shaky click.
    private const float DragThreshold = 10;

    private UiEventSystem? pressSystem;
    /// <summary>
    /// Gets the pointer-up and the click. It becomes null when the press is abandoned, while Hit
    /// stays set so that a drag can still begin.
    /// </summary>
    private SceneObject? pressed;
    private SceneObject? dragged;
    private Vector2 pressPosition;

    public PointerRouter() => GameLoop.Current.InputRead += Route;

    public List<UiEventSystem> Systems { get; } = [];

    /// <summary>What the press in progress landed on.</summary>
    public SceneObject? Hit { get; private set; }

    private PointerEvent Pointer => new(Input.PointerPosition, pressPosition, Input.PointerDelta);

    /// <summary>Lets go of what was pressed, without a click. The press can still become a drag.</summary>
    public void AbandonPress()
    {
        (var abandoned, pressed) = (pressed, null);
        Send<IPressHandler>(abandoned, Pointer with { Cancelled = true }, static (handler, pointer) => handler.OnPointerUp(pointer));
    }

    private void Route()
    {
        var system = UiEventSystem.Current;
        // Comes before the early return below, so a press is also ended when its system stops
        // running, is replaced or is gone.
        if (Hit != null && (system != pressSystem || system is not { IsRunning: true }))
            Finish(Pointer with { Cancelled = true });

        if (Input.PointerPressed)
            system?.Selected = null;
        if (system is not { IsRunning: true })
            return;

        // A press wins over a release seen in the same frame; the release is then handled on the
        // next one, as the pointer is no longer held.
        if (Input.PointerPressed)
            Press(system);
        else if (Hit != null && !Input.PointerHeld)
            Finish(Pointer);
        else if (Hit != null && Input.PointerDelta != Vector2.Zero)
            Move();

        if (Input.Wheel != 0 && Nearest<IWheelHandler>(HitTest.Top(Input.PointerPosition)) is { } wheeled)
            Handler<IWheelHandler>(wheeled)!.OnWheel(Input.Wheel);
    }

    private void Press(UiEventSystem system)
    {
        (pressSystem, pressPosition) = (system, Input.PointerPosition);
        Hit = HitTest.Top(pressPosition);
        pressed = Pressable(Hit);
        if (pressed?.Get<Control>() is { IsRunning: true, Interactable: true })
            system.Selected = pressed;
        Send<IPressHandler>(pressed, Pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Move()
    {
        if (dragged == null && Vector2.Distance(Input.PointerPosition, pressPosition) >= DragThreshold)
            BeginDrag();
        // The movement that starts a drag is also delivered as its first OnDrag, right after
        // OnBeginDrag.
        Send<IDragHandler>(dragged, Pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void BeginDrag()
    {
        dragged = Nearest<IDragHandler>(Hit);
        while (dragged != null && !Handler<IDragHandler>(dragged)!.AcceptsDrag(Pointer))
            dragged = Nearest<IDragHandler>(dragged.Parent);

        // A button inside a dragged list gets a cancelled pointer-up here. An object that is both
        // pressed and dragged keeps its press until the release.
        if (dragged != null && dragged != pressed)
            AbandonPress();
        Send<IDragHandler>(dragged, Pointer, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void Finish(PointerEvent last)
    {
        // Forgotten first, so that a handler that throws leaves no press behind.
        var (wasPressed, wasDragged) = (pressed, dragged);
        (Hit, pressed, dragged) = (null, null, null);

        // Decided before any handler runs, as OnPointerUp may move or hide things. Releasing over
        // a child still counts, because Pressable climbs to the same object.
        var clicked = !last.Cancelled && wasDragged == null && Pressable(HitTest.Top(last.Position)) == wasPressed;
        Send<IPressHandler>(wasPressed, last, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (clicked)
            Send<IClickHandler>(wasPressed, last, static (handler, pointer) => handler.OnClick(pointer));
        if (wasDragged != null && !last.Cancelled)
            Drop(wasDragged, last);
        Send<IDragHandler>(wasDragged, last, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    private static void Drop(SceneObject item, PointerEvent pointer)
    {
        List<SceneObject> hits = [];
        HitTest.All(pointer.Position, hits);
        // The dragged object often lies under the pointer itself, so the search starts from the
        // frontmost hit outside it.
        if (Nearest<IDropHandler>(hits.Find(hit => !hit.IsWithin(item))) is { } target)
            Handler<IDropHandler>(target)!.OnDrop(item, pointer);
    }

    private static SceneObject? Pressable(SceneObject? node)
    {
        while (node != null && Handler<IPressHandler>(node) == null && Handler<IClickHandler>(node) == null)
            node = node.Parent;
        return node;
    }

    private static SceneObject? Nearest<T>(SceneObject? node)
        where T : class
    {
        while (node != null && Handler<T>(node) == null)
            node = node.Parent;
        return node;
    }

    private static T? Handler<T>(SceneObject node)
        where T : class
    {
        foreach (var component in node.ComponentList)
        {
            if (component.IsRunning && component is T handler)
                return handler;
        }

        return null;
    }

    private static void Send<T>(SceneObject? node, PointerEvent pointer, Action<T, PointerEvent> deliver)
    {
        // The count is read anew at each step, and a null node makes the comparison false, so
        // nothing is sent.
        for (var i = 0; i < node?.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { IsRunning: true } and T handler)
                deliver(handler, pointer);
        }
    }
}
