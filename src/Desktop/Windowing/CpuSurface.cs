/*
 * Keeps one block of pixels that Skia draws into and SDL copies from. BeginFrame lays a Skia
 * surface and an SDL surface over the same bitmap and reuses them until the size changes; Present
 * blits the result to the window. Neither surface owns the pixels, so both are released before the
 * bitmap.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? pixels;
    private SKSurface? surface;
    private SDL_Surface* frame;

    public string Description => "the CPU";

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (surface is null || pixels?.Info.Size != size)
        {
            Dispose();

            // Skia's fast paths are for BGRA: RGBA takes twice as long.
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes)
                ?? throw new InvalidOperationException($"The CPU cannot draw into a window of {size.Width}x{size.Height} pixels.");
            // XRGB8888 names a packed 32-bit value, which a little-endian machine stores as B, G,
            // R, X: Skia's BGRA with the alpha ignored.
            frame = SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        // Fetched anew for each frame because resizing the window invalidates SDL's surface; if
        // there is none, the frame is skipped.
        var target = SDL_GetWindowSurface(window);
        if (target != null)
        {
            SDL_BlitSurface(frame, null, target, null);
            SDL_UpdateWindowSurface(window);
        }
    }

    public SKBitmap ReadPixels() => pixels?.Copy() ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    public void Dispose()
    {
        SDL_DestroySurface(frame);
        frame = null;
        surface?.Dispose();
        surface = null;
        pixels?.Dispose();
    }
}
