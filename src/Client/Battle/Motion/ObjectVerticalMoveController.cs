namespace Timberkeep.Battle;

/// <summary>Throws a transform to a destination at a set speed, in an arc whose height follows a curve.</summary>
public sealed class ObjectVerticalMoveController : Component
{
    private const float ArrivalDistance = 0.01f;

    private Vector3 destPosition;
    private Vector3 startPosition;

    // 0 while idle.
    private float startDistance;

    public event Action? ArriveComplete;

    /// <summary>The share of <see cref="MaxHeight"/> after each share of the way.</summary>
    public Curve MoveCurve { get; set; } = Curve.Arc;

    public float MaxHeight { get; set; }

    /// <summary>This component's own transform unless another is set.</summary>
    public Transform MoveTransfrom
    {
        get => field ?? Transform;
        set;
    }

    /// <summary>Units a second. At 0 something else moves the transform, and only its height is set here.</summary>
    public float MoveSpeed { get; set; }

    /// <summary>Measures the way left in x alone.</summary>
    public bool TwoD { get; set; }

    public void SetDestPotition(Vector3 dest)
    {
        (destPosition, startPosition) = (dest, MoveTransfrom.Position);
        startDistance = Vector2.Distance(startPosition.AsVector2(), dest.AsVector2());
        Log.Info("startDistance === " + startDistance);
    }

    public void Stop() => startDistance = 0;

    protected override void OnFrame()
    {
        if (startDistance == 0)
            return;

        var position = Approach.Linear(MoveTransfrom.Position, destPosition, MoveSpeed * Clock.Delta);
        var wayLeft = TwoD ? MathF.Abs(position.X - destPosition.X) : Vector3.Distance(position, destPosition);
        var progress = MathF.Abs(startDistance - wayLeft) / startDistance;
        MoveTransfrom.Position = position with { Y = startPosition.Y + MoveCurve.Evaluate(progress) * MaxHeight };
        if (wayLeft <= ArrivalDistance || progress > 1)
        {
            Stop();
            ArriveComplete?.Invoke();
        }
    }
}
