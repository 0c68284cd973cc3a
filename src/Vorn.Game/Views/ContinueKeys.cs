namespace Vorn.Views;

/// <summary>The keys that hurry a screen along.</summary>
public static class ContinueKeys
{
    public static bool KeyPressed => Keyboard.Pressed(Key.Escape) || Keyboard.Pressed(Key.Space);

    public static bool KeyOrClick => KeyPressed || PlayersInput.GetMainActionDown();
}
