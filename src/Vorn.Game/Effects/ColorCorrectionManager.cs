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
        CurrentPreset = _container.DefaultPreset;
        LoadColorCorrectionData();
    }

    public ColorCorrectionPreset CurrentPreset { get; private set; }

    private static ColorCorrectionSaveData Record => Core.Instance.Saves.SavesData.ColorCorrection;

    public void On() => UpdateColorCorrection(CurrentPreset.Data);

    public void Off() => UpdateColorCorrection(new ColorCorrectionPresetData());

    public void ApplyPreset(ColorCorrectionPreset preset)
    {
        preset.UpdateData();
        CurrentPreset = preset;
        On();
        SaveColorCorrectionData();
    }

    public void ApplyPresetById(int id)
    {
        if (Find(id) is { } preset)
        {
            ApplyPreset(preset);
        }
    }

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
        var presets = _container.Presets;
        ApplyPreset(presets[Math.Clamp(presets.IndexOf(CurrentPreset) + step, 0, presets.Count - 1)]);
    }

    private void UpdateColorCorrection(ColorCorrectionPresetData data)
    {
        _material.SetFloat("_BWMode", data.Desaturate);
        _material.SetFloat("_HUE", data.HUE);
    }

    private void LoadColorCorrectionData()
    {
        var save = Record;
        _container.CustomPreset.OverrideData(save.CustomPresetDesaturate, save.CustomPresetHUE);
        if (Find(save.PresetId) is { } preset)
        {
            // A random preset keeps the values it had when it was saved.
            preset.OverrideData(save.Desaturate, save.HUE);
            CurrentPreset = preset;
            On();
            Log.Info("[COLOR CORRECTION] Apply Data From Save");
            return;
        }

        if (save.PresetId >= 0)
        {
            Log.Error("[COLOR CORRECTION] Cant find preset by id:" + save.PresetId);
        }

        SwitchToDefaultPreset();
        Log.Info("[COLOR CORRECTION] Apply Data From Default Preset");
    }

    private void SaveColorCorrectionData()
    {
        var (save, custom) = (Record, _container.CustomPreset.Data);
        save.PresetId = CurrentPreset.Id;
        (save.Desaturate, save.HUE) = (CurrentPreset.Data.Desaturate, CurrentPreset.Data.HUE);
        (save.CustomPresetDesaturate, save.CustomPresetHUE) = (custom.Desaturate, custom.HUE);
        Log.Info("[COLOR CORRECTION] Data saved");
    }
}
