namespace Timberkeep.Battle;

/// <summary>
/// Pulls a camera in toward its parent, the pivot, while something solid lies between the two. It never moves the camera back out.
/// </summary>
public sealed class CameraWallClip : Component
{
    private readonly List<Collider> overlaps = [];
    private readonly List<Hit> m_Hits = [];
    private Transform? m_Cam;
    private float m_OriginalDist;
    private float m_CurrentDist;
    private float m_MoveVelocity;
    private bool wallClip;

    /// <summary>Something has come between the pivot and the camera, or has gone from there.</summary>
    public event Action<bool>? CallWallClip;

    /// <summary>The smoothing time for moving in, in seconds.</summary>
    public float clipMoveTime { get; set; } = 0.05f;

    /// <summary>The smoothing time for moving out, in seconds.</summary>
    public float returnTime { get; set; } = 0.4f;

    public float sphereCastRadius { get; set; } = 0.1f;

    public float closestDistance { get; set; } = 0.5f;

    /// <summary>Colliders on or below an object with this tag are no obstacle.</summary>
    public string dontClipTag { get; set; } = "Player";

    /// <summary>The camera has been pulled in at least once.</summary>
    public bool protecting { get; private set; }

    public float CurrentDist
    {
        get => m_CurrentDist;
        set => m_CurrentDist = m_OriginalDist = value;
    }

    /// <summary>Takes the camera's present distance as the one that it wants.</summary>
    public void InitDist() => CurrentDist = m_Cam?.LocalPosition.Length() ?? 0;

    protected override void OnStart()
    {
        m_Cam = Owner.GetBelow<Camera>()?.Transform;
        InitDist();
    }

    protected override void OnLateFrame()
    {
        if (m_Cam?.Parent is not { } pivot)
            return;

        var obstacle = DistanceToObstacle(pivot);
        if (obstacle.HasValue != wallClip)
        {
            wallClip = obstacle.HasValue;
            CallWallClip?.Invoke(wallClip);
        }

        InitDist();
        if (obstacle is not { } room)
            return;

        protecting = true;
        var seconds = m_CurrentDist > room ? clipMoveTime : returnTime;
        var smoothed = Approach.Damped(m_CurrentDist, room, ref m_MoveVelocity, seconds, Clock.Delta);
        m_CurrentDist = MathF.Min(MathF.Max(smoothed, closestDistance), m_OriginalDist);
        m_Cam.LocalPosition = -Vector3.UnitZ * m_CurrentDist;
    }

    private float? DistanceToObstacle(Transform pivot)
    {
        var step = pivot.Forward * sphereCastRadius;
        var probe = new Ray(pivot.Position + step, -pivot.Forward);

        // A ball does not meet what it starts inside of, so a bare ray takes its place there.
        if (TouchesObstacle(probe.Origin))
            Collisions.Cast(probe with { Origin = probe.Origin + step }, m_Hits, m_OriginalDist - sphereCastRadius);
        else
            Collisions.Cast(probe, m_Hits, m_OriginalDist + sphereCastRadius, sphereCastRadius);

        foreach (var hit in m_Hits)
        {
            if (IsObstacle(hit.Collider))
                return -pivot.ToLocal(hit.Point).Z;
        }

        return null;
    }

    private bool TouchesObstacle(Vector3 point)
    {
        Collisions.Overlapping(point, sphereCastRadius, overlaps);
        foreach (var collider in overlaps)
        {
            if (IsObstacle(collider))
                return true;
        }

        return false;
    }

    private bool IsObstacle(Collider collider)
    {
        for (var body = collider.Owner; body != null; body = body.Parent)
        {
            if (body.Tag == dontClipTag)
                return false;
        }

        return !collider.IsTrigger;
    }
}
