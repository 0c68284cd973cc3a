/*
 * Numbers the keys in the order they are declared, from None at 0, so a name put in the middle
 * shifts the value of those after it; InputState keeps them in sets.
 */
namespace Vorn.Engine.Input;

/// <summary>The keys that the engine tells apart.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Space, Enter, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown, Pause,
    Left, Right, Up, Down,
    Minus, Equals, LeftBracket, RightBracket, Comma, Period, Slash, Semicolon, Quote, Backquote,
    KeypadPlus, KeypadMinus, KeypadEnter,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    MouseLeft, MouseRight, MouseMiddle,
}
