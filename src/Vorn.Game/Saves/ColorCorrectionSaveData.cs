/*
 * Colour settings, with the sliders kept within 0 to 1. Clear and Repair fall back on the same
 * values as the field initializers, so a cleared, a repaired and a new record agree.
 */
namespace Vorn.Saves;

public sealed class ColorCorrectionSaveData : SaveData
{
    private const int NoPreset = -1;
    private const float Middle = 0.5f;

    public int PresetId = NoPreset;
    public float Desaturate;
    public float HUE;
    public float CustomPresetDesaturate = Middle;
    public float CustomPresetHUE = Middle;

    public override void Clear()
    {
        PresetId = NoPreset;
        Desaturate = HUE = 0;
        CustomPresetDesaturate = CustomPresetHUE = Middle;
    }

    internal override void Repair()
    {
        Desaturate = OnSlider(Desaturate, 0);
        HUE = OnSlider(HUE, 0);
        CustomPresetDesaturate = OnSlider(CustomPresetDesaturate, Middle);
        CustomPresetHUE = OnSlider(CustomPresetHUE, Middle);
    }

    /// <summary>
    /// Out of range means the default, not the nearest end: a CustomPresetHUE of 1.2 becomes 0.5,
    /// not 1.
    /// </summary>
    private static float OnSlider(float value, float otherwise) => value is >= 0 and <= 1 ? value : otherwise;
}
