namespace Timberkeep.Battle;

/// <summary>Moves an object about its starting place as the device is turned. Without a gyroscope it stays still.</summary>
public sealed class GyroController : Component
{
    private Vector3 startPosition;
    private Vector3 currentVelocity;

    public required Transform Moveobject { get; init; }

    /// <summary>The farthest that the object strays in x.</summary>
    public float HorizontalOffset { get; set; }

    /// <summary>The farthest that the object strays in y.</summary>
    public float VerticalOffset { get; set; }

    /// <summary>The smoothing time, in frames.</summary>
    public float Smooth { get; set; }

    public bool MoveSmooth { get; set; }

    protected override void OnCreate() => startPosition = Moveobject.Position;

    protected override void OnLateFrame()
    {
        var rate = Input.RotationRate;
        if (rate is { X: 0, Y: 0 })
            return;

        var position = Moveobject.Position;
        var (home, reach) = (startPosition.AsVector2(), new Vector2(HorizontalOffset, VerticalOffset));
        var goal = new Vector3(Vector2.Clamp(position.AsVector2() + new Vector2(rate.Y, rate.X), home - reach, home + reach), position.Z);
        Moveobject.Position = MoveSmooth ? Approach.Damped(position, goal, ref currentVelocity, Smooth * Clock.Delta, Clock.Delta) : goal;
    }
}
