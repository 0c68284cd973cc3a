/*
 * Builds the options from the save records, the current language and the current color preset.
 * SettingsManager loads them once, subscribes to their changes and applies most of them to the
 * game.
 */
namespace Vorn.Settings;

/// <summary>The seven options as they stand when the game starts.</summary>
internal static class OptionCatalog
{
    /// <summary>
    /// The order has to be that of SettingsType, because GetOption uses the enum value as the
    /// index: MOUSE is 2, so it stands third. The saves and the color preset have to be ready
    /// before the call.
    /// </summary>
    public static OptionItem[] Load(Core core)
    {
        var saved = core.Saves.SavesData.GameSettings;
        return
        [
            new(SettingsType.SOUND, saved.SoundVolume)
            {
                // Full name, short name and description, in that order.
                Keys = ("Menu_Settings_Sound", "Menu_Settings_Sound_Name_Short", "Menu_Description_Sound"),
                HotKeys = (Key.Digit1, Key.Digit2),
            },
            new(SettingsType.MUSIC, saved.MusicVolume)
            {
                Keys = ("Menu_Settings_Music", "Menu_Settings_Music_Name_Short", "Menu_Description_Music"),
                HotKeys = (Key.Digit3, Key.Digit4),
            },
            new(SettingsType.MOUSE, saved.MouseSpeed)
            {
                Keys = ("Mobile_Menu_Sensitivity", "Mobile_Menu_Sensitivity", "Mobile_Menu_Sensitivity"),
                HotKeys = (Key.Digit5, Key.Digit6),
            },
            new(SettingsType.BRIGHT, saved.BrightnessAmount)
            {
                Keys = ("Menu_Settings_Brightness", "Menu_Settings_Brightness_Name_Short", "Menu_Description_Brightness"),
                HotKeys = (Key.Digit7, Key.Digit8),
            },
            new(SettingsType.LANGUAGE, Language.GetLanguages().ToList().IndexOf(Language.CurrentLanguage().ToString()))
            {
                // An empty key gives an empty short name without a lookup, and without HotKeys the
                // option ignores the keyboard.
                Keys = ("Menu_Settings_Language", "", "Menu_Description_Language"),
            },
            new(SettingsType.SKIN, core.Saves.SavesData.Player.SkinId)
            {
                Keys = ("Menu_Settings_Skin", "", "Menu_Description_Skins"),
            },
            new(SettingsType.COLOR_CORRECTION, core.ColorCorrection.CurrentPreset.Id)
            {
                Keys = ("Menu_Settings_Colors", "", "Menu_Description_Colors"),
            },
        ];
    }
}
