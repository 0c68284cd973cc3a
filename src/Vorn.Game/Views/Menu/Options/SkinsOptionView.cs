namespace Vorn.Views.Menu.Options;

/// <summary>The row that steps through the skins the player has unlocked.</summary>
public sealed class SkinsOptionView : OptionView
{
    [Authored] private Image _skinIconImage = null!;

    private static PlayerSkinsManager Skins => PlayerSkinsManager.Instance;

    public override void UpdateOption()
    {
        base.UpdateOption();
        var unlocked = Skins.GetUnlockedSkins();
        selectedValueText.Value = $"{unlocked.IndexOf(Skins.GetCurrentSkinId()) + 1}/{unlocked.Count}";
        _skinIconImage.Material = Skins.GetCurrentSkinMaterial();
    }

    protected override void Step(int step)
    {
        var unlocked = Skins.GetUnlockedSkins();
        Item.selectedValue = unlocked[Math.Clamp(unlocked.IndexOf(Skins.GetCurrentSkinId()) + step, 0, unlocked.Count - 1)];
    }
}
