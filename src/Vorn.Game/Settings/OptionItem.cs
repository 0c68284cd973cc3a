namespace Vorn.Settings;

/// <summary>One option: its value, its texts in the current language and its hot keys.</summary>
public sealed class OptionItem(SettingsType type, int startValue)
{
    public const int MaxValue = 10;

    private int _value = startValue;

    /// <summary>Raised by every assignment, also of the same value.</summary>
    public event Action<SettingsType, int>? OnValueChanged;

    public SettingsType type { get; } = type;

    public int selectedValue
    {
        get => _value;
        set
        {
            _value = value;
            OnValueChanged?.Invoke(type, value);
        }
    }

    public string nameShort => Localized(Keys.Short);

    public string nameFull => Localized(Keys.Full);

    public (string Full, string Short, string Description) Keys { get; init; }

    public (Key Min, Key Max)? HotKeys { get; init; }

    /// <summary>Whether one of the option's keys went down. A press that only brings up the bar changes nothing.</summary>
    public bool CheckForHotkey(bool barIsUp)
    {
        if (HotKeys is not var (min, max))
        {
            return false;
        }

        var step = Keyboard.Pressed(min) ? -1 : Keyboard.Pressed(max) ? 1 : 0;
        if (step != 0 && barIsUp && (step < 0 ? _value > 0 : _value < MaxValue))
        {
            selectedValue += step;
        }

        return step != 0;
    }

    private static string Localized(string key) => key.Length == 0 ? "" : Language.Get(key);
}
