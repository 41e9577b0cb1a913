using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>Screen coordinates are design units from the bottom left, whatever the size of the window.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>
    /// The smallest window the game allows, in pixels: it fits a screen of 768 pixels less its bars, and there the smallest
    /// text is still drawn 11 pixels high.
    /// </summary>
    public const int SmallestWindowHeight = 740;

    public const int SmallestWindowWidth = SmallestWindowHeight * Width / Height;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = new(Vector2.Zero, Size);

    public static Vector2 PixelSize => GameLoop.Current.Host.PixelSize;

    /// <summary>How many of the screen's pixels one design unit covers inside the letterbox.</summary>
    public static float PixelsPerUnit => Letterbox((int)PixelSize.X, (int)PixelSize.Y).Height / Height;

    /// <summary>The largest area of the screen's shape in the middle of a surface, in that surface's pixels.</summary>
    public static SkiaSharp.SKRect Letterbox(int pixelWidth, int pixelHeight)
    {
        var scale = MathF.Min(pixelWidth / (float)Width, pixelHeight / (float)Height);
        var (width, height) = (MathF.Round(Width * scale), MathF.Round(Height * scale));
        return SkiaSharp.SKRect.Create(MathF.Floor((pixelWidth - width) / 2), MathF.Floor((pixelHeight - height) / 2), width, height);
    }
}
