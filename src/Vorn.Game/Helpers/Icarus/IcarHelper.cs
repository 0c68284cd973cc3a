namespace Vorn.Helpers.Icarus;

/// <summary>Icarus, who strikes a boss for a cat that is running out of lives.</summary>
public sealed class IcarHelper : BaseHelper
{
    public string IcarSceneName = "level_Bonus_Icarus_Strike";

    /// <summary>What a boss shows where the strike lands.</summary>
    public Template IcarStrikeFX = null!;

    /// <summary>The helper of this run, if the helpers' database lists one.</summary>
    public static IcarHelper? Registered =>
        Core.Instance.HelpersManager?.GetHelper<IcarHelper>((int)HelpersManager.HelpersIds.Icarus);

    public override int ID => (int)HelpersManager.HelpersIds.Icarus;
}
