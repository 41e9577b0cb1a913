using System.Numerics;
using Microsoft.Extensions.Logging;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Engine;

/// <summary>Everything that the engine takes from the world outside it.</summary>
public interface IHost
{
    /// <summary>Read-only game content.</summary>
    string ContentFolder { get; }

    /// <summary>Where preferences, logs and downloads are kept.</summary>
    string DataFolder { get; }

    /// <summary>Where work that can be done again is kept between runs, such as parsed pictures; null keeps nothing.</summary>
    string? CacheFolder { get; }

    string AppVersion { get; }

    /// <summary>The user's language as a tag such as "ko" or "zh-TW".</summary>
    string Locale { get; }

    TimeProvider Time { get; }

    Random Random { get; }

    /// <summary>Safe to use from any thread.</summary>
    ILogger Logger { get; }

    /// <summary>What feeds the speakers, or null when there are none.</summary>
    AudioMixer? Audio { get; }

    /// <summary>The size in pixels of the area that the game is drawn in.</summary>
    Vector2 PixelSize { get; }

    float DotsPerInch { get; }

    string Clipboard { get; set; }

    /// <summary>Turns on text and composition events; the area, in screen coordinates, places the candidate window.</summary>
    void BeginTextInput(Rect area);

    void EndTextInput();

    /// <summary>Shows a page in the user's browser.</summary>
    void OpenInBrowser(Uri address);
}
