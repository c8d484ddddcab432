/*
 * Turns the desktop's events into changes of the host's input state, its close request and the
 * display's full-screen switch. Each Pump gathers what the system has waiting, measures the
 * display, then empties SDL's queue through Handle in order of arrival. Handle passes simple
 * events straight on and leaves buttons, keys and fingers to their own methods. The window loop
 * pumps once before each frame it runs, so a frame sees all input that came before it.
 */
using System.Numerics;
using Qarn.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Qarn.Engine.Platform;

/// <summary>Passes the desktop's events to a host.</summary>
sealed unsafe class WindowEvents(Host host, WindowDisplay display)
{
    InputState Input => host.Input;

    public void Pump()
    {
        SDL_PumpEvents();
        // Comes before the queue is read, since the handlers turn positions into pixels through
        // the display.
        display.Measure();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            // The window's close button, the system's quit and an interrupt from the terminal: all a person's.
            case SDL_EventType.SDL_EVENT_QUIT:
                host.RequestClose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // A key let go while another window has the focus may send no event here, and
                // would otherwise stay held.
                Input.ReleaseAll();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.LeaveMouse();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.MoveMouse(display.ToPixels(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                OnKey(next.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(next.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                OnFinger(next.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                OnFinger(next.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                OnFinger(next.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(next.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    void OnButton(SDL_MouseButtonEvent press)
    {
        // Other buttons become null and are dropped whole: they do not even move the mouse.
        MouseButton? button = press.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (button == null)
            return;
        // The move comes first, so that the press counts where it happened and not where the last
        // motion ended.
        Input.MoveMouse(display.ToPixels(press.x, press.y));
        Input.SetButton(button.Value, press.down);
    }

    void OnKey(SDL_KeyboardEvent press)
    {
        // The cast holds only while the values of Key match SDL's scancodes.
        var key = (Key)press.scancode;
        // Only the press of Enter with Alt is held back from the input, and its repeats are
        // swallowed so that holding it switches once. The release still reaches SetKey.
        bool togglesFullScreen = key == Key.Enter && press.down && (press.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
        if (!togglesFullScreen)
            Input.SetKey(key, press.down);
        else if (!press.repeat)
            display.FullScreen = !display.FullScreen;
    }

    /// <summary>
    /// SDL gives a finger's place as fractions from the top left, while touches count pixels from
    /// the bottom left, so y is turned over: on 1920 by 1080, (0.25, 0.25) becomes (480, 810).
    /// </summary>
    void OnFinger(SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // Fingers on a touch pad are not on the picture.
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            Input.SetTouch(
                (int)finger.fingerID,
                new Vector2(finger.x * display.Width, (1 - finger.y) * display.Height),
                phase
            );
    }
}
