namespace Timberkeep.Core;

/// <summary>Zooms a camera, its own object's or else the main one, so that the world is drawn at the scale of a canvas.</summary>
public sealed class CameraResolution : Component
{
    public UiCanvas? UICanvas { get; init; }

    protected override void OnStart()
    {
        if (UICanvas == null || (Owner.Get<Camera>() ?? Camera.Main) is not { } camera)
            return;
        var canvasScale = UICanvas.Transform is UiRect canvasRect ? canvasRect.LocalScale.X : 1;
        camera.HalfHeight = 0.5f * Screen.Height / (Camera.UnitsPerWorldUnit * canvasScale);
    }
}
