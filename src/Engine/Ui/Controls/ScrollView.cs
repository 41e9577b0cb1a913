using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>
/// Moves its <see cref="Content"/> behind a clipping viewport along one axis: by drag, with inertia and elastic ends, and by wheel.
/// While it is not <see cref="Component.Enabled"/> the content stands still but can be clicked, and code can still move it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 110;
    private const float RestingSpeed = 4;
    private const float FlyingSpeed = 150;

    // How far the content can be pulled beyond an end, as a share of the viewport.
    private const float Elasticity = 0.35f;

    // Exponential rates, per second.
    private const float Friction = 2.6f;
    private const float EdgeFriction = 30;
    private const float Spring = 14;
    private const float WheelEasing = 18;
    private const float SpeedTracking = 25;

    private readonly Axis axis;
    private float velocity;
    private float wheelTravel;
    private float? grabbedAt;
    private float grabbedPointer;
    private float lastDistance;

    private ScrollView(Axis axis, UiRect viewport, UiRect content) => (this.axis, Viewport, Content) = (axis, viewport, content);

    public UiRect Viewport { get; }

    /// <summary>The way the content moves.</summary>
    public Axis Axis => axis;

    /// <summary>What scrolls. Rows are added as its children; its length decides how far it can go.</summary>
    public UiRect Content
    {
        get;
        set
        {
            field = value;
            Stop();
        }
    }

    /// <summary>How far the content has moved from its start, the top or the left, in design units.</summary>
    public float Distance
    {
        get => axis == Axis.Vertical ? Content.Offset.Y : -Content.Offset.X;
        set => Content.Offset = axis == Axis.Vertical ? Content.Offset with { Y = value } : Content.Offset with { X = -value };
    }

    /// <summary>The greatest <see cref="Distance"/>.</summary>
    public float Range => MathF.Max(Content.Size[(int)axis] - Viewport.Size[(int)axis], 0);

    /// <summary>From 0 to 1 in the screen's directions: a vertical list is at its top at 1, a horizontal one at its left at 0.</summary>
    public float NormalizedPosition
    {
        get
        {
            var share = Range > 0 ? Distance / Range : 0;
            return axis == Axis.Vertical ? 1 - share : share;
        }

        set
        {
            UiLayout.Settle(Content);
            Stop();
            Distance = Range * Math.Clamp(axis == Axis.Vertical ? 1 - value : value, 0, 1);
        }
    }

    private float Overshoot => Distance - Math.Clamp(Distance, 0, Range);

    /// <summary>A dormant scroll view with its "Viewport" and, in that, an empty "Content" as wide or as high as the viewport.</summary>
    public static ScrollView Create(Axis axis)
    {
        var viewport = SceneObject.Ui("Viewport").Carrying(new UiClip()).Carrying(new PointerBlocker());
        viewport.Rect.Stretch();
        var view = new ScrollView(axis, viewport.Rect, SceneObject.Ui("Content").Rect);
        view.Adopt(view.Content);
        return SceneObject.Ui("Scroll View").With(viewport).Add(view);
    }

    /// <summary>Hangs a rectangle from the viewport's start, ready to become the <see cref="Content"/>.</summary>
    public void Adopt(UiRect page)
    {
        var length = page.Size[(int)axis];
        page.Owner.SetParent(Viewport.Owner);
        (page.AnchorMin, page.AnchorMax, page.Pivot) = axis == Axis.Vertical
            ? (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1))
            : (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        (page.Offset, page.ExtraSize) = (Vector2.Zero, Vector2.Zero.WithElement((int)axis, length));
    }

    public void ScrollToStart() => NormalizedPosition = axis == Axis.Vertical ? 1 : 0;

    /// <summary>Brings something in the content as near to the middle of the viewport as the ends allow.</summary>
    public void ScrollTo(UiRect item)
    {
        UiLayout.Settle(Content);
        Stop();
        var offCentre = Along(Viewport.ScreenBounds.Center) - Along(item.ScreenBounds.Center);
        Distance = Math.Clamp(Distance + offCentre, 0, Range);
    }

    public void Stop() => (velocity, wheelTravel) = (0, 0);

    /// <summary>
    /// Decides in place of the axis whether a drag is this view's. What it refuses goes to a drag handler further out or, when
    /// none takes it either, is offered again as the pointer moves on.
    /// </summary>
    public Func<PointerEvent, bool>? Claims { get; set; }

    // A movement across the axis is left to a list or a page swipe further out.
    public bool AcceptsDrag(PointerEvent pointer)
    {
        if (Claims != null)
            return Claims(pointer);

        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved[(int)axis] >= moved[1 - (int)axis];
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        (grabbedAt, lastDistance, grabbedPointer) = (Distance, Distance, Along(pointer.Position - pointer.Delta));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (grabbedAt is not { } start)
            return;

        Distance = start + Along(pointer.Position) - grabbedPointer;
        var (beyond, limit) = (Overshoot, Viewport.Size[(int)axis] * Elasticity);
        if (beyond != 0)
            Distance += beyond * limit / (MathF.Abs(beyond) + 2 * limit) - beyond;
    }

    public void OnEndDrag(PointerEvent pointer) => grabbedAt = null;

    public void OnWheel(float notches)
    {
        velocity = 0;
        wheelTravel = Math.Clamp(Distance + wheelTravel - notches * WheelStep, 0, Range) - Distance;
    }

    protected override void OnDisabled()
    {
        Stop();
        grabbedAt = null;
    }

    protected override void OnLateFrame()
    {
        CullRows();
        var elapsed = Clock.RealDelta;
        if (Input.PointerPressed)
            CatchIfPressed();

        if (grabbedAt == null)
        {
            Coast(elapsed);
        }
        else if (elapsed > 0)
        {
            velocity = float.Lerp((Distance - lastDistance) / elapsed, velocity, MathF.Exp(-SpeedTracking * elapsed));
            lastDistance = Distance;
        }

        // Rows that are made as they come into view are made for where the content has just moved to.
        Content.Owner.Get<RecycledList>()?.Arrange();
    }

    private void CatchIfPressed()
    {
        var router = PerGame<PointerRouter>.Value;
        if (router.Hit?.IsWithin(Owner) != true)
            return;

        // Whoever catches a flying list did not aim at the row that happened to be there.
        if (MathF.Abs(velocity) > FlyingSpeed)
            router.AbandonPress();
        Stop();
    }

    private void Coast(float elapsed)
    {
        if (velocity != 0 || wheelTravel != 0)
        {
            var wheelShare = MathF.Abs(wheelTravel) < 0.5f ? wheelTravel : wheelTravel * (1 - MathF.Exp(-WheelEasing * elapsed));
            wheelTravel -= wheelShare;
            velocity *= MathF.Exp(-(Overshoot == 0 ? Friction : EdgeFriction) * elapsed);
            velocity = MathF.Abs(velocity) < RestingSpeed ? 0 : velocity;
            Distance += wheelShare + velocity * elapsed;
        }

        if (Overshoot is var beyond and not 0)
            Distance -= MathF.Abs(beyond) < 0.5f ? beyond : beyond * (1 - MathF.Exp(-Spring * elapsed));
    }

    private float Along(Vector2 screenPoint)
    {
        var local = Viewport.ToLocal(new Vector3(screenPoint, 0));
        return axis == Axis.Vertical ? local.Y : -local.X;
    }

    private void CullRows()
    {
        foreach (var row in Content.Owner.ChildList)
        {
            if (row.Transform is UiRect && row.Get<SkippedOutOfView>() == null)
                row.Add<SkippedOutOfView>();
        }
    }

    private sealed class SkippedOutOfView : DrawScope
    {
        // Badges and glows stick out of their rows.
        private const float Margin = 120;

        protected internal override bool Enter(Painter painter) =>
            Rect.Bounds is var bounds && (bounds.Width <= 0 || bounds.Height <= 0 || painter.IsVisible(bounds.Grow(Margin)));
    }
}
