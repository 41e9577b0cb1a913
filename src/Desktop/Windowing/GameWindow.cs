using System.Numerics;
using SDL;
using SkiaSharp;
using Timberkeep.Engine;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Windowing;

/// <summary>
/// The resizable window, with the game letterboxed in it. SDL places things in window points, which are not pixels on
/// every HiDPI system; the game places them in screen coordinates.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const float LargestShareOfDesktop = 0.9f; // leaves room for the title bar
    private const int SmallestFraction = 4;
    private const int IconPixels = 128;
    private const float NominalDotsPerInch = 96;

    private readonly SDL_Window* handle;
    private readonly Painter painter = new() { RastersInBackground = true };

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        this.handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, Screen.Width / SmallestFraction, Screen.Height / SmallestFraction);
    }

    public IWindowSurface Surface { get; }

    public string Description =>
        $"{SDL_GetCurrentVideoDriver()}, {PixelSize.Width}x{PixelSize.Height} pixels, drawn by {Surface.Description}";

    /// <summary>The part of the window that the game fills, in pixels.</summary>
    public SKRect Viewport => Screen.Letterbox(PixelSize.Width, PixelSize.Height);

    public float DotsPerInch => NominalDotsPerInch * SDL_GetWindowDisplayScale(handle);

    /// <summary>In window points.</summary>
    public Vector2 Size => new Vector2(PixelSize.Width, PixelSize.Height) / PixelsPerPoint;

    /// <summary>False while nothing of the window can be seen.</summary>
    public bool IsExposed =>
        (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    private float PixelsPerPoint => SDL_GetWindowPixelDensity(handle);

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Makes the window, hidden until <see cref="Show"/>.</summary>
    /// <exception cref="LaunchException">The system gives no window.</exception>
    /// <param name="openGL">False to draw on the CPU even where OpenGL is available.</param>
    public static GameWindow Open(string title, Action<string> warn, bool openGL = true)
    {
        var size = FirstSize();
        SDL_Window* handle = null;
        if (openGL)
        {
            OpenGLSurface.ChooseFormat();
            handle = SDL_CreateWindow(title, size.Width, size.Height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (handle != null && OpenGLSurface.TryCreate(handle) is { } accelerated)
                return new GameWindow(handle, accelerated);

            warn($"OpenGL is not available: {SDL_GetError()}");
            SDL_DestroyWindow(handle);
        }

        handle = SDL_CreateWindow(title, size.Width, size.Height, Style);
        if (handle == null)
            throw new LaunchException($"A window cannot be opened: {SDL_GetError()}");
        return new GameWindow(handle, new CpuSurface(handle));
    }

    public void Show() => SDL_ShowWindow(handle);

    public void SetIcon(Sprite icon)
    {
        using var pixels = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(pixels);
        canvas.Clear();
        canvas.Scale(IconPixels / icon.Picture.CullRect.Width, IconPixels / icon.Picture.CullRect.Height);
        canvas.DrawPicture(icon.Picture);

        var image = SDL_CreateSurfaceFrom(
            IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(handle, image);
        SDL_DestroySurface(image);
    }

    public void Draw(GameLoop game)
    {
        DrawUnshown(game);
        Surface.Present();
    }

    /// <summary>For measuring: the painter that draws the frames.</summary>
    internal Painter Painter => painter;

    /// <summary>For measuring: draws a frame without presenting it, so that its pixels can still be read.</summary>
    internal void DrawUnshown(GameLoop game)
    {
        var canvas = Surface.BeginFrame(PixelSize);
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, Viewport);
        game.Draw(painter);
        painter.End();
    }

    /// <summary>For measuring: gives the window this size in pixels, where the desktop allows it.</summary>
    internal void Resize(int width, int height)
    {
        SDL_SetWindowSize(handle, (int)MathF.Round(width / PixelsPerPoint), (int)MathF.Round(height / PixelsPerPoint));
        SDL_SyncWindow(handle);
    }

    /// <summary>Takes window points to screen coordinates.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var (viewport, pixel) = (Viewport, point * PixelsPerPoint);
        return new Vector2((pixel.X - viewport.Left) / viewport.Width, (viewport.Bottom - pixel.Y) / viewport.Height) * Screen.Size;
    }

    /// <inheritdoc cref="IHost.BeginTextInput"/>
    public void BeginTextInput(Rect area)
    {
        var (topLeft, bottomRight) = (ToWindow(area.Left, area.Top), ToWindow(area.Right, area.Bottom));
        var size = bottomRight - topLeft;
        var field = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(handle, &field, 0);
        SDL_StartTextInput(handle);
    }

    public void EndTextInput() => SDL_StopTextInput(handle);

    public void Dispose()
    {
        painter.Dispose();
        Surface.Dispose();
        SDL_DestroyWindow(handle);
    }

    /// <summary>The design size at the desktop's scale, or as much of it as fits.</summary>
    private static SKSizeI FirstSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = MathF.Min(scale, LargestShareOfDesktop * MathF.Min(desktop.w / (float)Screen.Width, desktop.h / (float)Screen.Height));
        return new SKSizeI((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
    }

    private Vector2 ToWindow(float x, float y)
    {
        var viewport = Viewport;
        var pixel = new Vector2(viewport.Left + x * viewport.Width / Screen.Width, viewport.Bottom - y * viewport.Height / Screen.Height);
        return pixel / PixelsPerPoint;
    }
}
