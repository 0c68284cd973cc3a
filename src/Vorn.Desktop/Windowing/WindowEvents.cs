/*
 * Drains SDL's event queue whenever Deliver is called and sorts each event by its type. Quit and
 * focus go to the runtime, resizing and the full-screen keys to the window, and mouse and key
 * input to the runtime's InputState. An event that matches no case goes to the gamepads, along
 * with that state.
 */
using SDL;
using Vorn.Desktop.Devices;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Vorn.Desktop.Windowing;

/// <summary>Hands what happens to the window, the mouse, the keys and the controllers on to the run.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, Gamepads gamepads, Runtime runtime)
{
    private InputState Input => runtime.Input;

    public void Deliver()
    {
        // Set before the queue is drained, so a cursor change made while handling an event reaches
        // the window on the next call.
        window.SetCursor(Input.CursorLocked, Input.CursorVisible);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.KeepPointerInside(happening.window.data1, happening.window.data2);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Move(happening.motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                SetKey(KeyMap.Of(happening.button.Button), happening.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Scroll(happening.wheel.y);
                break;
            // Must stand before the general key case, which would pass the press on as input.
            // Repeats end here too, so holding the keys toggles once; the release still goes to
            // SetKey.
            case SDL_EVENT_KEY_DOWN when AsksForFullScreen(happening.key):
                if (!happening.key.repeat)
                {
                    window.ToggleFullScreen();
                }

                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                SetKey(KeyMap.Of(happening.key), happening.key.down);
                break;
            default:
                gamepads.Handle(happening, Input);
                break;
        }
    }

    private static bool AsksForFullScreen(in SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_F11 || key.key == SDL_Keycode.SDLK_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    private void Move(in SDL_MouseMotionEvent motion)
    {
        // Subtracting the mapped zero point cancels any constant offset in ToScreen, so a relative
        // motion is scaled but not shifted.
        Input.MoveMouse(window.ToScreen(new Vector2(motion.xrel, motion.yrel)) - window.ToScreen(Vector2.Zero));
        if (!Input.CursorLocked)
        {
            Input.PointAt(window.ToScreen(new Vector2(motion.x, motion.y)));
        }
    }

    private void SetKey(Key key, bool down)
    {
        // Buttons and keys that the map does not know come as None and are dropped here.
        if (key != Key.None)
        {
            Input.SetKey(key, down);
        }
    }
}
