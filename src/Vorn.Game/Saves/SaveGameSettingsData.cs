/*
 * Player options, most of them on a scale of 0 to 10. Repair takes its defaults from a new record,
 * so the field initializers are the one place to change them.
 */
namespace Vorn.Saves;

public sealed class SaveGameSettingsData : SaveData
{
    public int MouseSpeed = 5;
    public int MusicVolume = 10;
    public int SoundVolume = 10;
    public int BrightnessAmount = 10;
    public LanguageCode Language = LanguageCode.N;
    public bool Vibration = true;

    internal override void Repair()
    {
        var defaults = new SaveGameSettingsData();
        MouseSpeed = OnScale(MouseSpeed, defaults.MouseSpeed);
        MusicVolume = OnScale(MusicVolume, defaults.MusicVolume);
        SoundVolume = OnScale(SoundVolume, defaults.SoundVolume);
        BrightnessAmount = OnScale(BrightnessAmount, defaults.BrightnessAmount);
        Language = Enum.IsDefined(Language) ? Language : defaults.Language;
    }

    /// <summary>
    /// A value off the scale is replaced, not clamped: a MouseSpeed of 11 becomes 5, not 10.
    /// </summary>
    private static int OnScale(int value, int otherwise) => value is >= 0 and <= 10 ? value : otherwise;
}
