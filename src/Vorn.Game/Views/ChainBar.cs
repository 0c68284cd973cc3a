namespace Vorn.Views;

/// <summary>The geometry of the bar that shows a world's ten levels.</summary>
public static class ChainBar
{
    public static Vector3 Slot(int levelId) => new(levelId * 39 - 176, 0, 0);
}
