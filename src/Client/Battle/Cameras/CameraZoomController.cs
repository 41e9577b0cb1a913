namespace Timberkeep.Battle;

/// <summary>Keeps the camera that it is on at an adjustable distance from a target.</summary>
public sealed class CameraZoomController : Component
{
    private float followDistance;
    private SceneObject? dummyTarget;
    private Vector3 currentVelocity;
    private float lookTargetDistance;
    private float roateTargetStartDistance;
    private float lookTargetHeightFollowDistance;
    private Vector3 resetPosition;
    private Quaternion resetRotation;
    private Vector3 resetCamTargetPosition;

    /// <summary>The point that the camera keeps in view. Given none, one is made below or above the <see cref="ZoomTarget"/>.</summary>
    public Transform? CameraTarget { get; set; }

    public required Transform ZoomTarget { get; set; }

    public float MaxFollowDistance { get; set; } = 100;

    public float MinFollowDistance { get; set; } = 2;

    public bool LookRotationSmoothing { get; set; } = true;

    public bool MovementSmoothing { get; set; } = true;

    /// <summary>The smoothing time, in fixed steps.</summary>
    public float MovementSmoothingValue { get; set; } = 25;

    /// <summary>The share of the turn that is made in a second.</summary>
    public float CameraLookSmoothingValue { get; set; } = 100;

    /// <summary>Brings the camera's target to the height of the <see cref="ZoomTarget"/> as the camera closes in.</summary>
    public bool MoveCameraTarget { get; set; }

    /// <summary>While set, the camera is not moved.</summary>
    public bool Disable { get; set; }

    /// <summary>-1 for a camera that starts on the side of negative z, where the distance and its limits are negative too.</summary>
    public float DirectionMultiplier { get; private set; } = 1;

    public float FollowDistance
    {
        get => followDistance;
        set => followDistance = MathF.Min(MathF.Max(value, MinFollowDistance), MaxFollowDistance);
    }

    /// <summary>Moves away from the target by <paramref name="delta"/>.</summary>
    public void SetFollowDistance(float delta) => FollowDistance += DirectionMultiplier * delta;

    /// <summary>Takes the camera's present place as the one to zoom from.</summary>
    public void Init()
    {
        if (!CameraTarget.Exists())
        {
            dummyTarget = Owner.Scene!.Add(new SceneObject("Camera Target"));
            CameraTarget = dummyTarget.Transform;
            CameraTarget.Position = RefreshCameraTargetPosition();
        }

        resetCamTargetPosition = CameraTarget.Position;
        followDistance = Transform.Position.Z;
        var side = followDistance < 0 ? -1 : 1;
        if (side != DirectionMultiplier)
            (DirectionMultiplier, MinFollowDistance, MaxFollowDistance) = (side, -MaxFollowDistance, -MinFollowDistance);

        lookTargetHeightFollowDistance = MathF.Abs(side < 0 ? MaxFollowDistance : MinFollowDistance);
        roateTargetStartDistance = Vector3.Distance(ZoomTarget.Position, Transform.Position) - lookTargetHeightFollowDistance;
        lookTargetDistance = Vector3.Distance(CameraTarget.Position, ZoomTarget.Position);
    }

    /// <summary>The <see cref="ZoomTarget"/>'s position, lowered by as much as the camera's gaze sinks on its way there.</summary>
    public Vector3 RefreshCameraTargetPosition()
    {
        var (target, eye) = (ZoomTarget.Position, Transform.Position);
        var distance = Vector3.Distance(eye, target with { Y = eye.Y });
        return target with { Y = target.Y - distance * MathF.Tan(float.DegreesToRadians(Transform.Angles.X)) };
    }

    public void ResetPosition()
    {
        (Transform.Position, Transform.Rotation) = (resetPosition, resetRotation);
        CameraTarget?.Position = resetCamTargetPosition;
        followDistance = resetPosition.Z;
    }

    protected override void OnStart()
    {
        (resetPosition, resetRotation) = (Transform.Position, Transform.Rotation);
        Init();
    }

    protected override void OnLateFrame()
    {
        if (!CameraTarget.Exists())
            return;
        if (MoveCameraTarget && roateTargetStartDistance != 0)
            LowerTarget(CameraTarget);
        if (Disable)
            return;

        var back = Vector3.Transform(new Vector3(0, 0, -MathF.Abs(followDistance)), Angles.ToRotation(Transform.Angles with { Z = 0 }));
        var desired = CameraTarget.Position + back;
        Transform.Position = MovementSmoothing
            ? Approach.Damped(Transform.Position, desired, ref currentVelocity, MovementSmoothingValue * Clock.FixedStep, Clock.Delta)
            : desired;
    }

    protected override void OnDestroyed() => dummyTarget?.Destroy();

    private void LowerTarget(Transform target)
    {
        var distance = Vector3.Distance(ZoomTarget.Position, Transform.Position);
        var share = Math.Clamp((distance - lookTargetHeightFollowDistance) / roateTargetStartDistance, 0, 1);
        target.Position = target.Position with { Y = ZoomTarget.Position.Y - share * lookTargetDistance };

        var look = Angles.Toward(target.Position - Transform.Position);
        Transform.Rotation = LookRotationSmoothing
            ? Quaternion.Slerp(Transform.Rotation, look, MathF.Min(CameraLookSmoothingValue * Clock.Delta, 1))
            : look;
    }
}
