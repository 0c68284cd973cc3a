/*
 * Keeps the desaturation and hue of the post effect's material in step with CurrentPreset. The
 * constructor sets default values and then restores the saved choice, or the default preset if
 * there is none to restore. A new choice, by id, by step or by custom values, goes through
 * ApplyPreset, which updates the material and the save record together. On and Off touch only the
 * material.
 */
using static Vorn.Effects.ColorCorrectionConstants;
using static Vorn.Flow.Names.MaterialConstants;

namespace Vorn.Effects;

/// <summary>Applies the chosen colour preset to the post effect and mirrors the choice in the save records.</summary>
public sealed class ColorCorrectionManager
{
    private readonly Material _material;
    private readonly ColorCorrectionPresetContainer _container =
        Assets.Get<ColorCorrectionPresetContainer>("ColorCorrectionPresets/ColorCorrectionPresetContainer");

    public ColorCorrectionManager(Material postEffectMaterial)
    {
        _material = postEffectMaterial;
        _material.SetFloat(COLOR_TWO_VALUE_ID, 0);
        UpdateColorCorrection(new ColorCorrectionPresetData());
        // Set before the early return below, so that On has a preset to apply even when the list
        // is empty.
        CurrentPreset = _container.DefaultPreset;
        if (_container.Presets.Count == 0)
        {
            // The picture stays as it is drawn.
            Log.Error("[COLOR CORRECTION] Cant load presets. Asset bundles data is empty!");
            return;
        }

        LoadColorCorrectionData();
    }

    public ColorCorrectionPreset CurrentPreset { get; private set; }

    private static ColorCorrectionSaveData Record => Core.Instance.Saves.SavesData.ColorCorrection;

    public void On() => UpdateColorCorrection(CurrentPreset.Data);

    /// <summary>
    /// CurrentPreset and the save record stay as they are, so On brings the same colours back.
    /// </summary>
    public void Off() => UpdateColorCorrection(new ColorCorrectionPresetData());

    public void ApplyPreset(ColorCorrectionPreset preset)
    {
        // Comes first, because On and the save both read the preset's data after it.
        preset.UpdateData();
        CurrentPreset = preset;
        On();
        SaveColorCorrectionData();
    }

    /// <summary>
    /// An unknown id changes nothing and saves nothing.
    /// </summary>
    public void ApplyPresetById(int id)
    {
        if (Find(id) is { } preset)
        {
            ApplyPreset(preset);
        }
    }

    /// <summary>
    /// Overwrites the one custom preset in the container, then chooses it like any other.
    /// </summary>
    public void ApplyCustomPreset(float desaturate, float hue)
    {
        _container.CustomPreset.OverrideData(desaturate, hue);
        ApplyPreset(_container.CustomPreset);
    }

    public void SwitchToNextPreset() => SwitchBy(1);

    public void SwitchToPrevPreset() => SwitchBy(-1);

    public void SwitchToDefaultPreset() => ApplyPreset(_container.DefaultPreset);

    private ColorCorrectionPreset? Find(int id) => _container.Presets.Find(preset => preset.Id == id);

    private void SwitchBy(int step)
    {
        // A current preset that is not listed counts as the first.
        var (presets, last) = (_container.Presets, _container.Presets.Count - 1);
        // The inner clamp turns the -1 of an unlisted preset into 0, and the outer one stops at
        // the ends without wrapping round. With four presets, a step forward from index 3 stays at
        // 3, and from an unlisted one it goes to 1. At an end the same preset is applied and saved
        // again.
        ApplyPreset(presets[Math.Clamp(Math.Clamp(presets.IndexOf(CurrentPreset), 0, last) + step, 0, last)]);
    }

    private void UpdateColorCorrection(ColorCorrectionPresetData data)
    {
        _material.SetFloat(DesaturateShaderId, data.Desaturate);
        _material.SetFloat(HUEShaderId, data.HUE);
    }

    private void LoadColorCorrectionData()
    {
        var save = Record;
        // Restored whichever preset is chosen. Each save writes the custom values back from the
        // container, so without this step the next one would overwrite the player's.
        _container.CustomPreset.OverrideData(save.CustomPresetDesaturate, save.CustomPresetHUE);
        // A negative id goes straight to the default, without the error that an unknown id logs.
        if (save.PresetId < 0 || !ApplyDataFromSave(save))
        {
            // This goes through ApplyPreset, so the default also replaces the id in the save
            // record.
            ApplyDataFromDefaultPreset();
        }

        Log.Info("[COLOR CORRECTION] Data Loaded");
    }

    private bool ApplyDataFromSave(ColorCorrectionSaveData save)
    {
        if (Find(save.PresetId) is not { } preset)
        {
            // The default then takes its place, so that the picture is never left uncorrected.
            Log.Error("[COLOR CORRECTION] Cant find preset by id:" + save.PresetId);
            return false;
        }

        // A random preset keeps the values it had when it was saved.
        preset.OverrideData(save.Desaturate, save.HUE);
        // Set directly and not through ApplyPreset, whose UpdateData could replace the values just
        // restored.
        CurrentPreset = preset;
        Log.Info($"[COLOR CORRECTION] Custom preset {_container.CustomPreset.Id} Data:{CurrentPreset.Data}");
        On();
        Log.Info("[COLOR CORRECTION] Apply Data From Save");
        return true;
    }

    private void ApplyDataFromDefaultPreset()
    {
        SwitchToDefaultPreset();
        Log.Info("[COLOR CORRECTION] Apply Data From Default Preset");
    }

    private void SaveColorCorrectionData()
    {
        // The custom values are saved beside the current ones, so they outlast a switch to another
        // preset.
        var (save, custom) = (Record, _container.CustomPreset.Data);
        save.PresetId = CurrentPreset.Id;
        (save.Desaturate, save.HUE) = (CurrentPreset.Data.Desaturate, CurrentPreset.Data.HUE);
        (save.CustomPresetDesaturate, save.CustomPresetHUE) = (custom.Desaturate, custom.HUE);
        Log.Info("[COLOR CORRECTION] Data saved");
    }
}
