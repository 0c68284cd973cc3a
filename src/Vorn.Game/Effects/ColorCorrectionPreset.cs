/*
 * Holds one choice of colour correction with its display name and values. A chosen preset has to
 * go through UpdateData, which replaces Data when Random is set and otherwise leaves it alone.
 */
namespace Vorn.Effects;

public sealed class ColorCorrectionPreset : Asset
{
    public int Id;
    [Authored] public string locNameId = null!;
    public Color NameColor = Color.White;
    public ColorCorrectionPresetData Data = new();

    /// <summary>It draws new values each time it is chosen.</summary>
    public bool Random;

    public bool SafeForEyes;

    public string Title => Language.Get(locNameId, Constants.LOCALIZATION_SHEET_COMMON);

    public void UpdateData()
    {
        if (Random)
        {
            OverrideData(Chance.Cosmetic.Value, Chance.Cosmetic.Value);
        }
    }

    /// <summary>
    /// Puts a new object in Data instead of changing the old one, so whoever kept the earlier
    /// object still sees the earlier values.
    /// </summary>
    public void OverrideData(float desaturate, float hue) => Data = new() { Desaturate = desaturate, HUE = hue };

    public override void Check(ContentCheck check) => LanguageCheck.Key(check, locNameId, Constants.LOCALIZATION_SHEET_COMMON);
}
