/*
 * Holds the sheets of one language at a time and answers key lookups from them. The constructor
 * only finds out which languages have the default sheet; Start then picks one and Switch loads it
 * through Apply. Apply stores the choice, replaces the sheets, rebuilds the plural rules and only
 * then tells the components, the assets and the Switched listeners.
 */
using System.Xml;

namespace Vorn.Localization;

/// <summary>Knows which languages ship, chooses one, and holds its sheets.</summary>
public sealed class Localizer
{
    public const string StoredChoiceKey = "Tolm_lastLanguage";

    private readonly LocalizationSettings _settings;
    private readonly Func<LanguageCode, string, string?> _readSheet;
    private Dictionary<string, Dictionary<string, string>> _sheets = [];
    private bool _started;

    /// <param name="readSheet">The XML of a language's sheet, or null when it has none.</param>
    public Localizer(LocalizationSettings settings, Func<LanguageCode, string, string?> readSheet)
    {
        _settings = settings;
        _readSheet = readSheet;
        DefaultSheet = settings.sheetTitles.FirstOrDefault("");
        // Only the first sheet is probed, so a language that has it counts as available whatever
        // its other sheets hold.
        Available = [.. Enum.GetValues<LanguageCode>().Where(code => readSheet(code, DefaultSheet) != null)];
        if (settings.sheetTitles.Count == 0)
            Log.Info("None available");
    }

    public event Action? Switched;

    public string DefaultSheet { get; }
    public IReadOnlyList<LanguageCode> Available { get; }
    public LanguageCode Code { get; private set; }
    public PluralisationForms Plurals { get; private set; } = new("");

    /// <summary>Takes the stored choice, else the machine's language, else the default. Only the first call counts.</summary>
    public void Start(string locale)
    {
        if (_started)
            return;
        _started = true;
        var stored = Preferences.Get(StoredChoiceKey);
        // FirstOrDefault gives the enum's default value when nothing matches, and the tests below
        // take that value to be N, meaning no choice yet.
        var choice = Available.FirstOrDefault(code => code.ToString() == stored);
        if (choice == LanguageCode.N && _settings.useSystemLanguagePerDefault)
            choice = SystemLanguages.Candidates(locale).FirstOrDefault(Available.Contains);
        Switch(choice == LanguageCode.N ? LocalizationSettings.GetLanguageEnum(_settings.defaultLangCode) : choice, false);
    }

    public bool Has(string key, string sheetTitle) => _sheets.TryGetValue(sheetTitle, out var sheet) && sheet.ContainsKey(key);

    public string Get(string key, string sheetTitle)
    {
        // A missing key comes back marked, so "play" shows as #!#play#!# on the screen, while a
        // missing sheet gives an empty text and an error.
        if (_sheets.TryGetValue(sheetTitle, out var sheet))
            return sheet.TryGetValue(key, out var text) ? text : $"#!#{key}#!#";
        Log.Error($"The sheet with title \"{sheetTitle}\" does not exist! {key}");
        return "";
    }

    /// <summary>
    /// True means that the language asked for was applied. Falling back to another one still
    /// returns false.
    /// </summary>
    public bool Switch(LanguageCode code, bool ignoreCurrent)
    {
        if (code == Code && !ignoreCurrent)
            return false;
        if (Available.Contains(code))
            return Apply(code);

        Log.Error($"Could not switch from language {Code} to {code}");
        // The fallback is for a game that has no language yet; otherwise the current one simply
        // stays.
        if (Code != LanguageCode.N)
            return false;
        if (Available.Count == 0)
        {
            Log.Error($"Please verify that you have the file: Resources/Languages/{code}");
            return false;
        }

        Apply(Available[0]);
        Log.Error($"Switched to {Code} instead");
        return false;
    }

    private bool Apply(LanguageCode code)
    {
        Preferences.Set(StoredChoiceKey, code.ToString());
        Code = code;
        _sheets = [];
        foreach (var title in _settings.sheetTitles)
        {
            // The empty table goes in before the parse, so that after a failure Get still finds
            // this sheet and marks its keys.
            _sheets[title] = [];
            try
            {
                _sheets[title] = Sheet.Parse(_readSheet(code, title));
            }
            catch (XmlException problem)
            {
                // The sheets read so far stay, and nothing is told of a switch that did not finish.
                Log.Error($"The sheet {Sheet.PathOf(code, title)} cannot be read: {problem.Message}");
                return false;
            }
        }

        // This reads the sheets just loaded, so it must follow the loop, and it comes before the
        // refresh so that components asking for plurals get the new rules.
        Plurals = new PluralisationForms(Get("plural_forms", DefaultSheet));
        foreach (var component in Stage.FindAll<ILocalize>(includeInactive: true))
            component.OnLanguageSwitch();
        foreach (var asset in Stage.FindAll<LocalizedAsset>().Where(asset => asset.IsRunning))
            asset.LocalizeAsset();
        Switched?.Invoke();
        return true;
    }
}
