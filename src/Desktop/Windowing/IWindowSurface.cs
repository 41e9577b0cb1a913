using SkiaSharp;

namespace Timberkeep.Desktop.Windowing;

/// <summary>The way pictures reach a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Says what does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas of the next frame, for a window of <paramref name="size"/> pixels.</summary>
    SKCanvas BeginFrame(SKSizeI size);

    void Present();

    /// <summary>For measuring: the pixels of the frame drawn since <see cref="BeginFrame"/>, before it is presented.</summary>
    SKBitmap ReadPixels();
}
