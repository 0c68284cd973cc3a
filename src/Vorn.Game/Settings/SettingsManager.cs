using System.Globalization;

namespace Vorn.Settings;

/// <summary>Holds the options, applies them to the game and writes them into the save records.</summary>
public sealed class SettingsManager
{
    private const float MaxSoundsVolume = -0.4f;
    private const float MinSoundsVolume = -40;
    private const float Silence = -80;

    // A run of presses of a hot key, or of steps along an option's row, makes one save.
    private const float SaveDelay = 0.75f;

    private readonly Core _core = Core.Instance;
    private readonly OptionItem[] _options;
    private float? _saveAt;

    public SettingsManager()
    {
        _options = OptionCatalog.Load(_core);
        foreach (var option in _options)
        {
            option.OnValueChanged += ChangeOption;

            // Skins and presets are restored by their own managers; applying a random one again would draw it anew.
            if (option.type is not (SettingsType.SKIN or SettingsType.COLOR_CORRECTION))
            {
                SetOption(option.type, option.selectedValue);
            }
        }
    }

    /// <summary>The option whose hot key was pressed last.</summary>
    public OptionItem? currentOption { get; private set; }

    private SaveGameSettingsData Saved => _core.Saves.SavesData.GameSettings;

    /// <summary>Asks for a save of an option that changed, which <see cref="SaveWhenDue"/> makes once the changes pause.</summary>
    public void SaveSoon() => _saveAt = Time.RealNow + SaveDelay;

    /// <summary>Saves the options a moment after they last changed, so that a crash or a kill later keeps them.</summary>
    public void SaveWhenDue()
    {
        if (_saveAt <= Time.RealNow)
        {
            _saveAt = null;
            _core.Saves.SaveUserProgress();
        }
    }

    public OptionItem GetOption(SettingsType type) => _options[(int)type];

    public bool CheckForHotKey()
    {
        var barIsUp = _core.UI.GetWindow<AjustView>(Windows.AJUST) is { clickCount: > 0 };
        foreach (var option in _options)
        {
            if (!option.CheckForHotkey(barIsUp))
            {
                continue;
            }

            if (currentOption != null && currentOption != option)
            {
                _core.UI.HideAdjustImidiatly();
            }

            currentOption = option;
            return true;
        }

        return false;
    }

    private static float Decibels(int value) =>
        value <= 0 ? Silence : Maths.Lerp(MinSoundsVolume, MaxSoundsVolume, value / (float)OptionItem.MaxValue);

    private void ChangeOption(SettingsType type, int value)
    {
        SetOption(type, value);
        SaveSoon();
    }

    private void SetOption(SettingsType type, int value)
    {
        switch (type)
        {
            case SettingsType.SOUND:
                Saved.SoundVolume = value;
                AudioMixer.SetFloat("SoundsVolume", Decibels(value));
                break;
            case SettingsType.MUSIC:
                Saved.MusicVolume = value;
                AudioMixer.SetFloat("MusicVolume", Decibels(value));
                break;
            case SettingsType.MOUSE:
                Saved.MouseSpeed = value;
                var drag = _core.PlayerController.mouseDrag;
                drag.sensivityStep = Math.Clamp(value - 1, 0, drag.sensivitySteps.Length - 1);
                break;
            case SettingsType.BRIGHT:
                Saved.BrightnessAmount = value;
                _core.refs.Grayscale.SetBrightness(Math.Clamp(0.08f * value + 0.2f, 0.2f, 1));
                break;
            case SettingsType.LANGUAGE:
                SwitchLanguage(value);
                break;
            case SettingsType.SKIN:
                PlayerSkinsManager.Instance.SetNewSkinByID(value);
                break;
            case SettingsType.COLOR_CORRECTION:
                _core.ColorCorrection.ApplyPresetById(value);
                break;
            default:
                Log.Error("Need implement type:" + type);
                break;
        }
    }

    private void SwitchLanguage(int index)
    {
        var languages = Language.GetLanguages();
        if (Language.SwitchLanguage(languages[Math.Clamp(index, 0, languages.Length - 1)]))
        {
            // The switch has refreshed every text of the stage; those of the hub are the ones that outlive a level.
            Saved.Language = Language.CurrentLanguage();
            var refreshed = _core.Owner.GetAllInChildren<ILocalize>(includeInactive: true).Count();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "OnLanguageSwitch to:{0} for {1} objects", Saved.Language, refreshed));
        }
    }
}
