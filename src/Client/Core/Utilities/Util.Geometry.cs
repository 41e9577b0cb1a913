namespace Timberkeep.Core;

public static partial class Util
{
    /// <summary>The direction from <paramref name="b"/> to <paramref name="a"/> in the x-y plane, in degrees.</summary>
    public static float AngleBetweenTwoPoints(Vector3 a, Vector3 b) => float.RadiansToDegrees(MathF.Atan2(a.Y - b.Y, a.X - b.X));

    /// <summary>Whether <paramref name="c"/> lies strictly between the other two, measured along the line through them.</summary>
    public static bool IsCbetweenAB(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(b - a, c - b) < 0 && Vector3.Dot(a - b, c - a) < 0;

    /// <summary>The world point under the pointer, as far in front of the camera as the camera's own z.</summary>
    public static Vector3 MousePositionToWorldPosition(Camera? camera = null)
    {
        camera ??= Camera.Main ?? throw new InvalidOperationException("No open scene has a camera.");
        return camera.ScreenToWorld(Input.PointerPosition, camera.Transform.Position.Z);
    }

    /// <summary>The height that gives a picture of this width the shape of the screen.</summary>
    public static float LandscapeWidthFixResolutionCalculator(float width) => width / 16 * (Screen.PixelSize.Y / (Screen.PixelSize.X / 16));

    /// <inheritdoc cref="LandscapeWidthFixResolutionCalculator"/>
    public static float PortraitWidthFixResolutionCalculator(float width) => width / 9 * (Screen.PixelSize.Y / (Screen.PixelSize.X / 9));

    /// <summary>The width that gives a picture of this height the shape of the screen.</summary>
    public static int PortraitHeightFixResolutionCalculator(float height) =>
        (int)(height / 16 * (Screen.PixelSize.X / (Screen.PixelSize.Y / 16)));
}
