using System.Diagnostics;
using SkiaSharp;
using Timberkeep.Desktop;
using Timberkeep.Desktop.Windowing;
using static SDL.SDL3;

namespace Timberkeep.Bench;

/// <summary>
/// The program's own window, the size of one on a full HD desktop, drawing on OpenGL or on the CPU. Every frame, the engine's
/// and the bare loop's alike, is presented as the window presents it: swapped, or copied to the window on the CPU.
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public const float PixelScale = Height / (float)Screen.Height;

    private static readonly SKSizeI Size = new(Width, Height);

    private readonly XServer? display;
    private readonly SdlSession desktop;
    private readonly GameWindow window;

    public RenderTarget(bool openGL)
    {
        display = XServer.StartWhereNone();
        desktop = new SdlSession(Installation.Name, Installation.Version);
        window = GameWindow.Open(Installation.Name, warning => throw new LaunchException(warning), openGL);
        window.Resize(Width, Height);
        window.Show();
        if (window.Viewport != SKRect.Create(Width, Height))
            throw new LaunchException($"The display gives no window of {Width}x{Height} pixels: {window.Description}.");
        Gpu = window.Surface.BeginFrame(Size).Context as GRContext;
    }

    public GRContext? Gpu { get; }

    public string Description => $"{Width}x{Height} pixels, {window.Description}";

    /// <summary>The painter that draws the engine's frames.</summary>
    public Painter Painter => window.Painter;

    public static SKPoint ToPixels(Vector2 screenPoint) => new(screenPoint.X * PixelScale, Height - screenPoint.Y * PixelScale);

    public SKSurface CreateSurface(int width, int height) => Gpu == null
        ? SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))
        : SKSurface.Create(Gpu, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>Draws and presents a frame of the game, as the window's loop does.</summary>
    public void DrawGame(GameLoop game)
    {
        window.DrawUnshown(game);
        var start = Stopwatch.GetTimestamp();
        window.Surface.Present();
        PresentingTime += Stopwatch.GetElapsedTime(start);
        DiscardEvents();
    }

    /// <summary>How long the frames of <see cref="DrawGame"/> took to be handed to the display, all told: on OpenGL the drawing
    /// library's commands run then.</summary>
    public TimeSpan PresentingTime { get; private set; }

    /// <summary>Draws a frame of the game and presents it, returning its pixels.</summary>
    public SKBitmap ReadGame(GameLoop game)
    {
        window.DrawUnshown(game);
        return ReadAndPresent();
    }

    /// <summary>Draws and presents a frame in plain Skia, on the same canvas.</summary>
    public void DrawBare(IBareLoop loop)
    {
        loop.StepAndDraw(window.Surface.BeginFrame(Size));
        window.Surface.Present();
        DiscardEvents();
    }

    public SKBitmap ReadBare(Action<SKCanvas> draw)
    {
        draw(window.Surface.BeginFrame(Size));
        return ReadAndPresent();
    }

    public void Dispose()
    {
        window.Dispose();
        desktop.Dispose();
        display?.Dispose();
    }

    // The window's loop takes its events every frame; nothing here needs them, but they must not pile up.
    private static void DiscardEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(SDL.SDL_EventType.SDL_EVENT_FIRST, SDL.SDL_EventType.SDL_EVENT_LAST);
    }

    private SKBitmap ReadAndPresent()
    {
        var pixels = window.Surface.ReadPixels();
        window.Surface.Present();
        DiscardEvents();
        return pixels;
    }
}
