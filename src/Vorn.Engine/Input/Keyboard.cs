namespace Vorn.Engine.Input;

/// <summary>Keys and buttons in this frame. One that went down and up within the frame counts as both.</summary>
public static class Keyboard
{
    public static bool AnyHeld => Runtime.Current.Input.Held.Count > 0 || AnyPressed;

    public static bool AnyPressed => Runtime.Current.Input.Pressed.Count > 0;

    public static bool Pressed(Key key) => Runtime.Current.Input.Pressed.Contains(key);

    public static bool Released(Key key) => Runtime.Current.Input.Released.Contains(key);

    public static bool Held(Key key) => Runtime.Current.Input.Held.Contains(key);
}
