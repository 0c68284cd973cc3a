namespace Vorn.Flow;

public sealed class GameSettings : Asset
{
    public int ResolutionDowngradeMultiplier = 1;

    /// <summary>By how much the post effect divides the screen's size.</summary>
    public int GetResolution() => ResolutionDowngradeMultiplier;
}
