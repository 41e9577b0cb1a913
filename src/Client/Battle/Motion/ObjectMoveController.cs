namespace Timberkeep.Battle;

/// <summary>Moves a transform to a destination in a set time, paced by a curve.</summary>
public sealed class ObjectMoveController : Component
{
    private Vector3 startPosition;
    private float elapsedTime;
    private bool moving;

    public event Action? ArriveComplete;

    /// <summary>The share of the way that is covered after each share of the time.</summary>
    public Curve? MoveCurve { get; set; }

    public Transform? MoveTransform { get; set; }

    /// <summary>Seconds.</summary>
    public float MoveTime { get; set; }

    /// <summary>Moves in y as well. Otherwise y is left alone until the arrival.</summary>
    public bool TwoD { get; set; }

    /// <summary>Positions are relative to the transform's parent.</summary>
    public bool Local { get; set; }

    /// <summary>Setting it starts a move.</summary>
    public Vector3 DestPosition
    {
        get;
        set
        {
            if (MoveTransform.Exists())
                (field, startPosition, elapsedTime, moving) = (value, PositionOf(MoveTransform), 0, true);
        }
    }

    protected override void OnLateFrame()
    {
        if (!moving || MoveCurve == null || !MoveTransform.Exists())
            return;

        elapsedTime += Clock.Delta;
        if (elapsedTime < MoveTime)
        {
            var point = Vector3.Lerp(startPosition, DestPosition, MoveCurve.Evaluate(elapsedTime / MoveTime));
            Place(MoveTransform, TwoD ? point : point with { Y = PositionOf(MoveTransform).Y });
            return;
        }

        moving = false;
        Place(MoveTransform, DestPosition);
        ArriveComplete?.Invoke();
    }

    private Vector3 PositionOf(Transform moved) => Local ? moved.LocalPosition : moved.Position;

    private void Place(Transform moved, Vector3 position)
    {
        if (Local)
            moved.LocalPosition = position;
        else
            moved.Position = position;
    }
}
