namespace Vorn.Engine.Input;

/// <summary>The pointer in this frame, in logical pixels with y up. A controller's stick and main button act through it.</summary>
public static class Mouse
{
    public static Vector2 Position => Runtime.Current.Input.Position;

    public static Vector2 Delta => Runtime.Current.Input.Delta;

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public static float Scroll => Runtime.Current.Input.Wheel;

    public static bool Pressed => Keyboard.Pressed(Key.MouseLeft);

    public static bool Released => Keyboard.Released(Key.MouseLeft);

    public static bool Held => Keyboard.Held(Key.MouseLeft);

    public static bool Locked { get => Runtime.Current.Input.CursorLocked; set => Runtime.Current.Input.CursorLocked = value; }

    public static bool Visible { get => Runtime.Current.Input.CursorVisible; set => Runtime.Current.Input.CursorVisible = value; }
}
