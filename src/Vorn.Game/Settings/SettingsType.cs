/*
 * Numbers the options from 0, as indexes into the catalog's array.
 */
namespace Vorn.Settings;

public enum SettingsType
{
    SOUND,
    MUSIC,
    MOUSE,
    BRIGHT,
    LANGUAGE,
    SKIN,
    COLOR_CORRECTION,
}
