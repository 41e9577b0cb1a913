using SDL;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Windowing;

/// <summary>The connection to the desktop. It must outlive every window and device.</summary>
internal sealed class SdlSession : IDisposable
{
    /// <exception cref="LaunchException">There is no display.</exception>
    public SdlSession(string name, string version)
    {
        SDL_SetAppMetadata(name, version, "game.timberkeep");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With no display SDL settles for a driver that shows nothing, and the game would run unseen.
        if (!HasDisplayAddress || !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("There is no display to open a window on.");
    }

    // Checked first because the display libraries complain on the terminal when they are tried in vain.
    private static bool HasDisplayAddress =>
        !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY") || IsSet("SDL_VIDEO_DRIVER");

    public void Dispose() => SDL_Quit();

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
