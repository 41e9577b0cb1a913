namespace Timberkeep.Battle;

/// <summary>Keeps an interface element on the screen position of something in the world.</summary>
public sealed class UIFollowTarget : Component
{
    private static readonly Vector2 OutPosition = Screen.Size * 2;

    private Camera? gameCamera;
    private Vector2 offset;

    public Transform? Target { get; set; }

    public UiRect? Target_UI { get; set; }

    /// <summary>By default the canvas at the root of this component's object.</summary>
    public UiRect? TargetCanvas { get; set; }

    /// <summary>Whether the element leaves the screen when its target does.</summary>
    public bool UseScreenCliping { get; set; } = true;

    public float OffsetX { get; set; }

    public float OffSetY { get; set; }

    /// <summary>A correction for perspective, which the engine's orthographic cameras have no need of.</summary>
    public float OffsetRight { get; set; }

    /// <summary>The vertical counterpart of <see cref="OffsetRight"/>.</summary>
    public float OffsetUp { get; private set; }

    public Camera? MainCamera
    {
        get => gameCamera;
        set
        {
            gameCamera = value;
            CalculateUIPositionOffset();
        }
    }

    /// <summary>Where a world point is seen, measured from the pivot of a canvas.</summary>
    public static Vector2 WorldToCanvasPosition(UiRect canvas, Camera camera, Vector3 worldPoint) =>
        (camera.WorldToViewport(worldPoint).AsVector2() - canvas.Pivot) * canvas.Size;

    /// <summary>Puts changed offsets into effect.</summary>
    public void CalculateUIPositionOffset()
    {
        if (gameCamera == null)
            return;
        OffsetUp = OffsetRight / gameCamera.Aspect;
        offset = new Vector2(OffsetX, OffSetY);
    }

    // Not on creation: a camera of the same scene only becomes the main one once the whole scene has been created.
    protected override void OnStart() => MainCamera = gameCamera ?? Camera.Main;

    protected override void OnLateFrame()
    {
        if (!gameCamera.Exists() || Target_UI == null)
            return;

        if (!Target.Exists() || (UseScreenCliping && gameCamera.WorldToViewport(Target.Position) is not { X: > 0 and < 1, Y: > 0 and < 1 }))
        {
            Target_UI.Offset = OutPosition;
            return;
        }

        TargetCanvas ??= Owner.Root.Rect;
        Target_UI.Offset = WorldToCanvasPosition(TargetCanvas, gameCamera, Target.Position) + offset;
    }
}
