namespace Vorn.Player;

/// <summary>The player's actions and axes, from the mouse or a game controller.</summary>
public static class PlayersInput
{
    public const float InputPerPixel = 0.1f;

    public static Vector3 MainPlayerInputValue => (Mouse.Delta * InputPerPixel).WithZ(0);

    public static Vector3 MainPlayerPointerPos => Mouse.Position.WithZ(0);

    public static bool GetMainActionDown() => Mouse.Pressed;

    public static bool GetMainActionUp() => Mouse.Released;
}
