/*
 * Runs the sound, music and vibration buttons. A click changes the option or the vibration manager
 * and leaves the buttons' look alone; UpdateToggles redraws them from the save data and the
 * manager, when the menu opens and then each frame while it is visible.
 */
namespace Vorn.Views.Menu;

public sealed partial class MenuView
{
    [Authored] private ToogleButton _soundButton = null!;
    [Authored] private ToogleButton _musicButton = null!;
    [Authored] private ToogleButton _vibrationButton = null!;

    public void OnSoundClick() => ToggleVolume(SettingsType.SOUND);

    public void OnMusicClick() => ToggleVolume(SettingsType.MUSIC);

    public void OnVibrationClick() => Core.Instance.Vibration.Switch();

    protected override void Wake()
    {
        _soundButton.Initialize();
        _musicButton.Initialize();
        _vibrationButton.Initialize();
    }

    // The sliders and the hot keys move the volumes too.
    protected override void LateUpdate()
    {
        if (IsVisible())
        {
            UpdateToggles();
        }
    }

    private static void ToggleVolume(SettingsType type)
    {
        var option = Core.Instance.Settings.GetOption(type);
        // The old level is not kept: a volume partly up goes to 0, and the next click sets the
        // maximum.
        option.selectedValue = option.selectedValue > 0 ? 0 : OptionItem.MaxValue;
    }

    private void UpdateToggles()
    {
        var saved = Core.Instance.Saves.SavesData.GameSettings;
        _soundButton.SetActive(saved.SoundVolume > 0);
        _musicButton.SetActive(saved.MusicVolume > 0);
        _vibrationButton.SetActive(Core.Instance.Vibration.IsActive);
    }
}
