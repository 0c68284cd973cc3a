/*
 * Translates SDL's mouse buttons and key events into the engine's Key values. A key event is first
 * tried as a letter by its key code, which follows the player's layout, and otherwise looked up by
 * its scan code, which is a place on the keyboard. What has no counterpart becomes Key.None, so
 * callers get a value for any input.
 */
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Scancode;

namespace Vorn.Desktop.Devices;

/// <summary>SDL's keys and mouse buttons as the engine names them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Buttons beyond these three, such as the side buttons of a mouse, give Key.None.
    /// </summary>
    public static Key Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        _ => Key.None,
    };

    /// <summary>A letter is the one printed on its key; everything else goes by its place on the keyboard.</summary>
    public static Key Of(in SDL_KeyboardEvent key) =>
        key.key is >= SDLK_A and <= SDLK_Z ? Key.A + (int)(key.key - SDLK_A) : Of(key.scancode);

    /// <summary>
    /// The ranges are mapped by offset, so Digit1 to Digit9 and F1 to F12 must stay consecutive in
    /// Key: scan code 3 is two past 1 and gives Digit1 + 2. Zero has its own line because SDL
    /// places it after 9. Letter places are not listed, so they give Key.None when the key there
    /// has no letter's code.
    /// </summary>
    private static Key Of(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_9 => Key.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_0 => Key.Digit0,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN => Key.Enter,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_INSERT => Key.Insert,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_PAUSE => Key.Pause,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_MINUS => Key.Minus,
        SDL_SCANCODE_EQUALS => Key.Equals,
        SDL_SCANCODE_LEFTBRACKET => Key.LeftBracket,
        SDL_SCANCODE_RIGHTBRACKET => Key.RightBracket,
        SDL_SCANCODE_COMMA => Key.Comma,
        SDL_SCANCODE_PERIOD => Key.Period,
        SDL_SCANCODE_SLASH => Key.Slash,
        SDL_SCANCODE_SEMICOLON => Key.Semicolon,
        SDL_SCANCODE_APOSTROPHE => Key.Quote,
        SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_SCANCODE_KP_PLUS => Key.KeypadPlus,
        SDL_SCANCODE_KP_MINUS => Key.KeypadMinus,
        SDL_SCANCODE_KP_ENTER => Key.KeypadEnter,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_RALT => Key.RightAlt,
        _ => Key.None,
    };
}
