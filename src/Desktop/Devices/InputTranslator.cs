/*
 * Translate takes one SDL event at a time and pushes what the game should see into Input; events
 * without a matching case are dropped. Mouse and finger positions go through the window's ToScreen
 * first, while the gyroscope only overwrites the current rotation rate. Two pieces of state last
 * between events: which finger acts, and how far the present pinch has spread. Begin, update and
 * end events must therefore arrive here in order.
 */
using System.Numerics;
using SDL;
using Timberkeep.Desktop.Windowing;
using Timberkeep.Engine;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Timberkeep.Desktop.Devices;

/// <summary>
/// Hands SDL's mouse, keyboard, touch and gyroscope events to the game. Of the fingers on a touch screen only the first acts,
/// which SDL reports as the mouse too; a touchpad's pinch still counts as two.
/// </summary>
internal sealed class InputTranslator(GameWindow window)
{
    // A touchpad reports only how far a pinch has spread, so it is played as two fingers on either side of the pointer.
    private const long LeftPinchFinger = -1;
    private const long RightPinchFinger = -2;
    /// <summary>
    /// The distance from the pointer to each played finger, so a pinch begins with the two 200
    /// apart.
    /// </summary>
    private const float FirstPinchReach = 100;

    private readonly FirstFinger firstFinger = new();
    private float pinchReach;

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                PushPointer(InputKind.PointerMove, e.motion.x, e.motion.y);
                break;
            // Other buttons fail the guard and match no later case.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PushPointer(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, e.button.x, e.button.y);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Push(new InputEvent(InputKind.Wheel, new Vector2(e.wheel.x, e.wheel.y)));
                break;
            // A key that KeyOf maps to None pushes nothing; typed characters come as text events
            // instead.
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key) is var key and not Key.None:
                Input.Push(new InputEvent(InputKind.Key, Key: key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Push(new InputEvent(InputKind.Text, Text: e.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Push(new InputEvent(InputKind.Composition, Text: e.edit.GetText() ?? ""));
                break;
            case SDL_EVENT_FINGER_DOWN:
                PushFinger(FirstFinger.Step.Down, e.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                PushFinger(FirstFinger.Step.Move, e.tfinger);
                break;
            // A cancelled finger must count as lifted, or it would stay the acting one and shut
            // out those that follow.
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                PushFinger(FirstFinger.Step.Lift, e.tfinger);
                break;
            case SDL_EVENT_PINCH_BEGIN:
                PushPinch(InputKind.Touch, FirstPinchReach);
                break;
            case SDL_EVENT_PINCH_UPDATE:
                // SDL gives the scale since the last update, not since the beginning, so it is
                // multiplied up: 100 by 1.5 gives 150, then by 1.2 gives 180.
                PushPinch(InputKind.Touch, pinchReach * e.pinch.scale);
                break;
            case SDL_EVENT_PINCH_END:
                // Both fingers lift where they last were, as the end brings no new spread.
                PushPinch(InputKind.TouchEnd, pinchReach);
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                Input.RotationRate = new Vector3(e.sensor.data[0], e.sensor.data[1], e.sensor.data[2]);
                break;
        }
    }

    /// <summary>
    /// Back and Enter act once per press: a held key's repeats fail the guard and fall through to
    /// None. The editing keys and Paste do repeat while held.
    /// </summary>
    private static Key KeyOf(in SDL_KeyboardEvent e) => e.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK when !e.repeat => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !e.repeat => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PASTE => Key.Paste,
        SDL_Keycode.SDLK_INSERT when Holds(e, SDL_Keymod.SDL_KMOD_SHIFT) => Key.Paste,

        // Windows reports AltGr as Ctrl and Alt, and AltGr+V types a character on some layouts.
        SDL_Keycode.SDLK_V when Holds(e, SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)
            && !Holds(e, SDL_Keymod.SDL_KMOD_ALT) => Key.Paste,
        _ => Key.None,
    };

    /// <summary>
    /// One shared bit is enough, so either the left or the right modifier key counts.
    /// </summary>
    private static bool Holds(in SDL_KeyboardEvent e, SDL_Keymod anyOf) => (e.mod & anyOf) != 0;

    private void PushPointer(InputKind kind, float x, float y) => Input.Push(new InputEvent(kind, window.ToScreen(new Vector2(x, y))));

    /// <summary>
    /// The device is checked before Acts is called, so that a touchpad finger never becomes the
    /// acting one and blocks the touch screen.
    /// </summary>
    private void PushFinger(FirstFinger.Step step, in SDL_TouchFingerEvent e)
    {
        // Fingers on a touchpad point at nothing on the screen.
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT || !firstFinger.Acts((ulong)e.fingerID, step))
            return;

        var kind = step == FirstFinger.Step.Lift ? InputKind.TouchEnd : InputKind.Touch;
        // SDL gives finger positions as fractions of the window, so they are scaled to its size
        // first: 0.5 across a window 800 wide is 400.
        Input.Push(new InputEvent(kind, window.ToScreen(new Vector2(e.x, e.y) * window.Size), Finger: (long)e.fingerID));
    }

    /// <summary>
    /// Stores the reach for the next update to multiply, then places both fingers level with the
    /// pointer, at equal distances to its left and right.
    /// </summary>
    private void PushPinch(InputKind kind, float reach)
    {
        pinchReach = reach;
        Input.Push(new InputEvent(kind, Input.PointerPosition - new Vector2(reach, 0), Finger: LeftPinchFinger));
        Input.Push(new InputEvent(kind, Input.PointerPosition + new Vector2(reach, 0), Finger: RightPinchFinger));
    }
}
