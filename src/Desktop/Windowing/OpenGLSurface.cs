/*
 * Lets Skia draw with OpenGL into the buffer that SDL swaps onto the screen. ChooseFormat sets the
 * attributes, the window is created with them, and TryCreate then builds the context, Skia's
 * function table and its GPU context, or returns null so that GameWindow.Open can fall back to the
 * CPU. For each frame BeginFrame gives the canvas and Present flushes and swaps. The GPU context
 * lasts as long as the object, while the wrapper around the back buffer is rebuilt when the size
 * changes.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Windowing;

/// <summary>Draws straight into a window's OpenGL back buffer.</summary>
internal sealed unsafe class OpenGLSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? backBuffer;
    private SKSurface? surface;

    private OpenGLSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;

        // glGetString needs a current context; SDL_GL_CreateContext has already made this one
        // current on the calling thread.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Description = $"OpenGL on {Marshal.PtrToStringUTF8(getString(GlRenderer))}";
    }

    public string Description { get; }

    /// <summary>Must come before the window is created.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        if (OperatingSystem.IsMacOS())
        {
            // Anything newer than OpenGL 2.1 has to be asked for there.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            // Core profiles begin with OpenGL 3.2, so this is the lowest version that fits the
            // profile asked for above.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>Returns null where the driver is missing or too old.</summary>
    public static OpenGLSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            // Either step may have failed, so the function table can be null here, but the context
            // exists and must be destroyed.
            functions?.Dispose();
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Makes a swap wait for the display's refresh, which avoids tearing.
        SDL_GL_SetSwapInterval(1);
        return new OpenGLSurface(window, context, functions, gpu);
    }

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (surface is null || backBuffer?.Size != size)
        {
            ReleaseBackBuffer();
            // Framebuffer 0 is the window's own, without multisampling here. The stencil bits
            // repeat what ChooseFormat requested, since Skia is told the format and does not ask
            // for it.
            backBuffer = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"OpenGL cannot draw into a window of {size.Width}x{size.Height} pixels.");
        }

        return surface.Canvas;
    }

    public void Present()
    {
        // Skia queues its drawing, so it has to be handed to OpenGL before the swap or the frame
        // would be shown without it.
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public SKBitmap ReadPixels()
    {
        // Works only between drawing and Present, because a swap leaves the back buffer's contents
        // undefined. The caller owns the returned bitmap.
        var size = backBuffer?.Size ?? throw new InvalidOperationException("Nothing has been drawn yet.");
        var pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        if (!surface!.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            throw new InvalidOperationException("OpenGL gave back no pixels.");
        return pixels;
    }

    public void Dispose()
    {
        ReleaseBackBuffer();
        // Skia frees its GPU objects through OpenGL calls, so this comes while the context still
        // exists; the context itself goes last.
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // X11's loader answers every name with a stub, and Skia crashes when it calls the EGL ones that it was given.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseBackBuffer()
    {
        surface?.Dispose();
        backBuffer?.Dispose();
    }
}
