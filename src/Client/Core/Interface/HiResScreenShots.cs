using SkiaSharp;

namespace Timberkeep.Core;

/// <summary>Photographs what a camera sees, at the size that the screen had when this component started.</summary>
public sealed class HiResScreenShots : Component
{
    private int resWidth;
    private int resHeight;

    /// <summary>The main camera, unless set.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>A new picture, which the caller disposes.</summary>
    public SKBitmap GetScreenShot()
    {
        var camera = TargetCamera ?? throw new InvalidOperationException($"{Owner.Path} has no camera to photograph.");
        using var picture = camera.Render(resWidth, resHeight);
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        return SKBitmap.Decode(png, new SKImageInfo(resWidth, resHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    protected override void OnStart()
    {
        TargetCamera ??= Camera.Main;
        (resWidth, resHeight) = ((int)Screen.PixelSize.X, (int)Screen.PixelSize.Y);
    }
}
