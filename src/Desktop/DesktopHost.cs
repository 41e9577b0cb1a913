using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Timberkeep.Desktop.Devices;
using Timberkeep.Desktop.Windowing;
using Timberkeep.Engine;
using Timberkeep.Engine.Audio;
using static SDL.SDL3;

namespace Timberkeep.Desktop;

/// <summary>What the desktop gives the engine.</summary>
internal sealed class DesktopHost(string dataFolder, ILogger logger, GameWindow window, AudioDevice? speakers) : IHost
{
    public string ContentFolder => Installation.ContentFolder;

    public string DataFolder => dataFolder;

    public string? CacheFolder { get; } = OwnCache(dataFolder);

    public string AppVersion => Installation.Version;

    public string Locale { get; } = PreferredLocale();

    public TimeProvider Time => TimeProvider.System;

    public Random Random { get; } = new();

    public ILogger Logger => logger;

    public AudioMixer? Audio => speakers?.Mixer;

    public Vector2 PixelSize => new(window.Viewport.Width, window.Viewport.Height);

    public float DotsPerInch => window.DotsPerInch;

    public string Clipboard
    {
        get
        {
            // Another program owns what was copied, and SDL gives up on it after a while; the count says whether it answered.
            var text = SDL_GetClipboardText() ?? "";
            logger.LogInformation("Read {Count} characters from the clipboard", text.Length);
            return text;
        }
        set => SDL_SetClipboardText(value);
    }

    public void BeginTextInput(Rect area)
    {
        window.BeginTextInput(area);
        logger.LogInformation("Taking text from the keyboard");
    }

    public void EndTextInput() => window.EndTextInput();

    public void OpenInBrowser(Uri address)
    {
        // The system opens other kinds of address by running whatever they name.
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            logger.LogWarning("Not a web page, so not opened: {Address}", address);
        else if (!SDL_OpenURL(address.AbsoluteUri))
            logger.LogWarning("The browser could not be opened: {Reason}", SDL_GetError());
    }

    private static unsafe string PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return "en";

        var language = Marshal.PtrToStringUTF8((nint)locales[0].language)!;
        return Marshal.PtrToStringUTF8((nint)locales[0].country) is { } country ? $"{language}-{country}" : language;
    }

    // Each version of the program keeps what it can do again in a folder of its own, and clears away what others kept.
    private static string OwnCache(string dataFolder)
    {
        var all = Path.Combine(dataFolder, "cache");
        var own = Path.Combine(all, Installation.Version);
        try
        {
            foreach (var kept in Directory.Exists(all) ? Directory.GetDirectories(all) : [])
            {
                if (!string.Equals(Path.GetFullPath(kept), Path.GetFullPath(own), StringComparison.Ordinal))
                    Directory.Delete(kept, recursive: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What is left takes room, and nothing more.
        }

        return own;
    }
}
