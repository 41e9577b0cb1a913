namespace Timberkeep.Battle;

/// <summary>Turns a number of transforms to one yaw, as a drag turns a model on show. Angles are in degrees.</summary>
public sealed class ObjectRotateController : Component
{
    /// <summary>The first one's pitch and roll are given to all.</summary>
    public List<Transform> RotationTargets { get; init; } = [];

    public bool RotationSmoothing { get; set; }

    /// <summary>The most that one change turns by.</summary>
    public float maxAngle { get; set; } = 50;

    /// <summary>The share of the turn that is made in a second.</summary>
    public float RotationSmoothingValue { get; set; } = 7;

    public float OrbitalAngle { get; private set; }

    public void ChangeOrbitalAngle(float dragDeltaX)
    {
        OrbitalAngle -= Math.Clamp(dragDeltaX, -maxAngle, maxAngle);
        if (OrbitalAngle is < 0 or > 360)
            OrbitalAngle = Angles.Wrap(OrbitalAngle);
    }

    /// <summary>Turns every target at once.</summary>
    public void SetAngle(Vector3 angle)
    {
        if (RotationTargets.Count == 0)
            Log.Error("RotationTargets is Zero");
        OrbitalAngle = angle.Y;
        foreach (var target in RotationTargets)
            target.Angles = angle;
    }

    public void AddTransform(Transform tr)
    {
        if (!RotationTargets.Contains(tr))
            RotationTargets.Add(tr);
    }

    protected override void OnCreate() => OrbitalAngle = RotationTargets is [var first, ..] ? first.Angles.Y : 0;

    protected override void OnLateFrame()
    {
        if (RotationTargets is not [var first, ..])
            return;

        var goal = Angles.ToRotation(first.Angles with { Y = OrbitalAngle });
        var share = MathF.Min(RotationSmoothingValue * Clock.Delta, 1);
        foreach (var target in RotationTargets)
        {
            if (target.Exists())
                target.Rotation = RotationSmoothing ? Quaternion.Slerp(target.Rotation, goal, share) : goal;
        }
    }
}
