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

    private const int IconPixels = 128;
    private const float NominalDotsPerInch = 96;

    private readonly SDL_Window* handle;
    private readonly Painter painter = new() { RastersInBackground = true };
    private readonly LetterboxBackdrop backdrop = new();

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        this.handle = handle;
        Surface = surface;
        var smallest = Fit(new SKSizeI(Screen.SmallestWindowWidth, Screen.SmallestWindowHeight), UsableArea().Size);
        SDL_SetWindowMinimumSize(handle, smallest.Width, smallest.Height);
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

    /// <summary>Shows the window, as tall as the desktop leaves room for once its frame is known.</summary>
    public void Show()
    {
        SDL_ShowWindow(handle);
        SDL_SyncWindow(handle);

        int top, left, bottom, right;
        if (!SDL_GetWindowBordersSize(handle, &top, &left, &bottom, &right) || top + bottom == 0)
            return;
        var usable = UsableArea();
        var size = Largest(new SKSizeI(usable.Width - left - right, usable.Height - top - bottom));
        SDL_SetWindowSize(handle, size.Width, size.Height);
        SDL_SetWindowPosition(handle, usable.Left + (usable.Width - size.Width) / 2, usable.Top + top);
        SDL_SyncWindow(handle);
    }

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
        var (size, viewport) = (PixelSize, Viewport);
        var canvas = Surface.BeginFrame(size);
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, viewport);
        game.Draw(painter);
        painter.End();
        if (canvas.Surface is { } frame)
            backdrop.Draw(frame, viewport, size);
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
        backdrop.Dispose();
        Surface.Dispose();
        SDL_DestroyWindow(handle);
    }

    /// <summary>
    /// The largest size of the game's shape that the desktop's usable area holds. The frame that the system adds is not known
    /// before the window is shown; <see cref="Show"/> makes room for it.
    /// </summary>
    private static SKSizeI FirstSize() => Largest(UsableArea().Size);

    /// <summary>In window points; the design size where the system does not say.</summary>
    private static SKRectI UsableArea()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) && desktop.w > 0 && desktop.h > 0
            ? SKRectI.Create(desktop.x, desktop.y, desktop.w, desktop.h)
            : SKRectI.Create(0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>The largest size of the game's shape within <paramref name="room"/>.</summary>
    private static SKSizeI Largest(SKSizeI room) => Scaled(MathF.Min(room.Width / (float)Screen.Width, room.Height / (float)Screen.Height));

    /// <summary><paramref name="wanted"/>, or as much of it as <paramref name="room"/> holds.</summary>
    private static SKSizeI Fit(SKSizeI wanted, SKSizeI room) =>
        Scaled(MathF.Min(wanted.Height / (float)Screen.Height, MathF.Min(room.Width / (float)Screen.Width, room.Height / (float)Screen.Height)));

    private static SKSizeI Scaled(float scale) =>
        new(Math.Max((int)MathF.Floor(Screen.Width * scale), 1), Math.Max((int)MathF.Floor(Screen.Height * scale), 1));

    private Vector2 ToWindow(float x, float y)
    {
        var viewport = Viewport;
        var pixel = new Vector2(viewport.Left + x * viewport.Width / Screen.Width, viewport.Bottom - y * viewport.Height / Screen.Height);
        return pixel / PixelsPerPoint;
    }
}
