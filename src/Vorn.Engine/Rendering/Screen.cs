namespace Vorn.Engine.Rendering;

/// <summary>The screen as the game sees it: always 1280 by 720 from the bottom left, however large the window is.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The real pixels of the last frame drawn.</summary>
    public static Vector2 PixelSize => Size * Runtime.Current.Renderer.PixelScale;
}
