/*
 * Shows which of the unlocked skins is saved and steps between them. The option takes a skin's id,
 * not its place in the list, so UpdateOption and Step both look up the saved id first.
 */
namespace Vorn.Views.Menu.Options;

/// <summary>The row that steps through the skins the player has unlocked.</summary>
public sealed class SkinsOptionView : OptionView
{
    [Authored] private Image _skinIconImage = null!;

    private static PlayerSkinsManager Skins => PlayerSkinsManager.Instance;

    private static int Stored => Core.Instance.Saves.SavesData.Player.SkinId;

    public override void Init()
    {
        base.Init();
        var unlocked = Skins.GetUnlockedSkins();
        Log.Warning("[SKINS] unlockedSkinsIds count:" + unlocked.Count);
        unlocked.ForEach(id => Log.Warning("[SKINS] unlockedSkinId:" + id));
    }

    public override void UpdateOption()
    {
        base.UpdateOption();
        var unlocked = Skins.GetUnlockedSkins();
        selectedValueText.Value = $"{unlocked.IndexOf(Stored) + 1}/{unlocked.Count}";
        _skinIconImage.Material = Skins.GetCurrentSkinMaterial();
    }

    protected override void Step(int step)
    {
        var unlocked = Skins.GetUnlockedSkins();
        // With ids 0, 3 and 7 unlocked and 3 saved, a step up picks 7, and a further one stays
        // there. The list must not be empty, as Math.Clamp throws when its maximum is below its
        // minimum.
        Item.selectedValue = unlocked[Math.Clamp(unlocked.IndexOf(Stored) + step, 0, unlocked.Count - 1)];
    }
}
