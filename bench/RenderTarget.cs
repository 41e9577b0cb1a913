using SkiaSharp;
using Timberkeep.Desktop;
using Timberkeep.Desktop.Windowing;

namespace Timberkeep.Bench;

/// <summary>A surface the size of the window on a full HD desktop. It is never shown, so no display holds a frame back.</summary>
internal sealed class RenderTarget : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public const float PixelScale = Height / (float)Screen.Height;

    private readonly SdlSession? desktop;
    private readonly GameWindow? window;
    private readonly SKSurface surface;

    public RenderTarget(bool openGL)
    {
        if (openGL)
        {
            desktop = new SdlSession(Installation.Name, Installation.Version);
            window = GameWindow.Open(Installation.Name, warning => throw new LaunchException(warning));
            Gpu = window.Surface.BeginFrame(new SKSizeI(Width, Height)).Context as GRContext;
        }

        surface = CreateSurface(Width, Height);
    }

    public GRContext? Gpu { get; }

    public SKCanvas Canvas => surface.Canvas;

    public string Description => $"{Width}x{Height} pixels, drawn by {window?.Surface.Description ?? "the CPU"}";

    public static SKPoint ToPixels(Vector2 screenPoint) => new(screenPoint.X * PixelScale, Height - screenPoint.Y * PixelScale);

    public SKSurface CreateSurface(int width, int height) => Gpu == null
        ? SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))
        : SKSurface.Create(Gpu, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Returns when every pixel has been drawn.</summary>
    public void Finish() => Gpu?.Flush(submit: true, synchronous: true);

    public byte[] ReadPixels()
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    public void Dispose()
    {
        surface.Dispose();
        window?.Dispose();
        desktop?.Dispose();
    }
}
