namespace Vorn.Settings;

/// <summary>How coarse the game's picture is drawn, so that a weak machine keeps up on a large screen.</summary>
public sealed class GameSettings : Asset
{
    public const string Path = "Settings/GameSettings";

    private const int LargeWidth = 1920, LargeHeight = 1080, FewProcessors = 8, LittleGraphicsMemory = 3;

    public int ResolutionDowngradeMultiplier = 1;
    public bool AutoResolutionDowngrade = true;

    /// <summary>What the post effect divides the screen's pixels by; only 2 and more change them.</summary>
    public int GetResolution() => GetResolution(Screen.PixelSize, Machine.Current);

    public int GetResolution(Vector2 screen, Machine machine)
    {
        if (!AutoResolutionDowngrade)
            return ResolutionDowngradeMultiplier;

        bool weak = screen.Y >= LargeHeight && screen.X >= LargeWidth && machine.Processors <= FewProcessors
            && machine.GraphicsMemory <= LittleGraphicsMemory;
        int multiplier = weak ? 2 : 1;
        Log.Error("calculatedMultiplier:" + multiplier);
        return multiplier;
    }
}
