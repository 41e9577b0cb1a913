namespace Timberkeep.Battle;

/// <summary>Turns a pinch of two fingers, and the mouse wheel, into zoom events.</summary>
public sealed class TouchZoomEventManager : Component
{
    private const float DeadZone = 0.01f;

    private bool twoTouch;

    /// <summary>Positive when the fingers close, or the wheel turns away from the user.</summary>
    public event Action<float>? CallChangeZomdelta;

    /// <summary>Exactly two fingers are down now, or are no longer.</summary>
    public event Action<bool>? CallTwoTouch;

    public float ZoomMutiplier { get; set; } = 2.5f;

    protected override void OnLateFrame()
    {
        var touches = Input.Touches;
        if (touches is [var first, var second])
        {
            var span = first.Position - second.Position;
            Report((span - first.Delta + second.Delta).Length() - span.Length());
        }

        if (twoTouch != (touches.Count == 2))
        {
            twoTouch = !twoTouch;
            CallTwoTouch?.Invoke(twoTouch);
        }

        Report(Input.Wheel);
    }

    private void Report(float zoomDelta)
    {
        if (MathF.Abs(zoomDelta) > DeadZone)
            CallChangeZomdelta?.Invoke(zoomDelta * ZoomMutiplier);
    }
}
