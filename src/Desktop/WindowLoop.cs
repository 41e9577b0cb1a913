using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Timberkeep.Desktop.Devices;
using Timberkeep.Desktop.Windowing;
using Timberkeep.Engine;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Timberkeep.Desktop;

/// <summary>Runs a game in a window until either is closed.</summary>
internal sealed class WindowLoop(GameLoop game, GameWindow window, AudioDevice? speakers)
{
    // Out of sight the game is not drawn, but it is still stepped now and then: its session and its match go on.
    private const int IdleFrameMilliseconds = 100;

    private readonly InputTranslator input = new(window);
    private readonly FramePacer pacer = new();
    private bool isPaused;

    public unsafe void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);

        // A match is watched more than it is touched, so the screen is not to dim or lock while the game runs.
        SDL_DisableScreenSaver();
        Log.Info(SDL_ScreenSaverEnabled() ? "The screen may sleep while the game runs" : "The screen is kept awake while the game runs");

        // The first scene is built and its art rasterised before the window appears, so that it does not stand there blank.
        game.Step(0);
        window.Draw(game);
        window.Show();
        Log.Info($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
        pacer.BeginFrame();

        while (!game.QuitRequested)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
                Handle(e);

            game.Step(pacer.BeginFrame());
            if (window.IsExposed && !isPaused)
            {
                window.Draw(game);
                pacer.WaitForNextFrame();
            }
            else
            {
                SDL_WaitEventTimeout(null, IdleFrameMilliseconds);
            }
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                game.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                SetPaused(false);
                break;
            default:
                input.Translate(e);
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        Log.Info(paused ? "Window minimised" : "Window restored");
        speakers?.SetMuted(paused);
        game.NotifyPause(paused);
    }

    // The first signal lets the game leave its match in good order; a second one ends a game that is stuck.
    private void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !game.QuitRequested;
        game.Quit();
    }
}
