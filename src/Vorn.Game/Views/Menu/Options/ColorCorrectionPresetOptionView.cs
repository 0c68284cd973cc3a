/*
 * Shows the current preset of the colour correction manager and changes it by arrows or sliders.
 * Arrows move to the neighbouring preset and store its id in the option; sliders go through
 * ApplySliders, which makes the custom preset from both amounts. UpdateOption reads everything
 * back from the manager.
 */
using System.Globalization;

namespace Vorn.Views.Menu.Options;

/// <summary>The row of colour presets. Moving either of its sliders makes the custom preset current.</summary>
public sealed class ColorCorrectionPresetOptionView : OptionView
{
    [Authored] private SceneObject _eyeButton = null!;
    [Authored] private Slider _desaturateSlider = null!;
    [Authored] private Text _desaturateValueText = null!;
    [Authored] private Slider _hueSlider = null!;
    [Authored] private Text _hueValueText = null!;

    private static ColorCorrectionManager Colors => Core.Instance.ColorCorrection;

    public override void Init()
    {
        base.Init();
        _desaturateSlider.ValueChanged += ApplySliders;
        _hueSlider.ValueChanged += ApplySliders;
    }

    public override void UpdateOption()
    {
        base.UpdateOption();
        var preset = Colors.CurrentPreset;
        // The base has already written its own text here, so the title must come after it.
        selectedValueText.Value = preset.Title;
        selectedValueText.Color = preset.NameColor;
        _eyeButton.SetActive(!preset.SafeForEyes);
        ShowAmount(_desaturateSlider, _desaturateValueText, preset.Data.Desaturate);
        ShowAmount(_hueSlider, _hueValueText, preset.Data.HUE);
    }

    public void SwitchToDefaultPreset()
    {
        Colors.SwitchToDefaultPreset();
        Item.selectedValue = Colors.CurrentPreset.Id;
    }

    protected override void Step(int step)
    {
        if (step < 0)
        {
            Colors.SwitchToPrevPreset();
        }
        else
        {
            Colors.SwitchToNextPreset();
        }

        Item.selectedValue = Colors.CurrentPreset.Id;
    }

    private static void ShowAmount(Slider slider, Text text, float amount)
    {
        // Set silently, or drawing a preset would call ApplySliders and replace it by the custom
        // one. An amount of 0.25 reads as 25.
        slider.SetValueSilently(amount);
        text.Value = (amount * 100).ToString("F0", CultureInfo.InvariantCulture);
    }

    private void ApplySliders(float moved)
    {
        // Both sliders share this handler, so both are read, whichever moved.
        Colors.ApplyCustomPreset(_desaturateSlider.Value, _hueSlider.Value);
        UpdateOption();
    }
}
