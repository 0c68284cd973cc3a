using System.Globalization;

namespace Vorn.Localization;

/// <summary>Texts by key and sheet, in the current language.</summary>
public static class Language
{
    private static readonly RunLocal<Localizer> Shared = new(() => new Localizer(LocalizationSettings.Load(), Sheet.ReadText));

    private static Localizer Current
    {
        get
        {
            var localizer = Shared.Value;
            localizer.Start(Machine.Current.Locale.Name);
            return localizer;
        }
    }

    public static event Action OnSuccessSwitch
    {
        add => Current.Switched += value;
        remove => Current.Switched -= value;
    }

    public static PluralisationForms CurrentPf => Current.Plurals;

    public static string Get(string key) => Current.Get(key, Current.DefaultSheet);

    public static string Get(string key, string sheetTitle) => Current.Get(key, sheetTitle);

    public static bool Has(string key) => Current.Has(key, Current.DefaultSheet);

    public static bool Has(string key, string sheetTitle) => Current.Has(key, sheetTitle);

    public static LanguageCode CurrentLanguage() => Current.Code;

    public static string[] GetLanguages() => [.. Current.Available.Select(code => code.ToString())];

    public static bool IsLanguageAvailable(string code) => GetLanguages().Contains(code);

    /// <summary>The code for a locale such as "de-AT", or N for a language the game does not know.</summary>
    public static LanguageCode LanguageNameToCode(CultureInfo locale) => SystemLanguages.ToCode(locale.Name);

    public static bool SwitchLanguage(string langCode) => SwitchLanguage(LocalizationSettings.GetLanguageEnum(langCode), false);

    public static bool SwitchLanguage(LanguageCode code, bool ignoreCurrent) => Current.Switch(code, ignoreCurrent);

    /// <summary>The current language's own version of an asset, or null when it has none.</summary>
    public static T? GetAsset<T>(string name) where T : class => Assets.Find<T>($"Languages/Assets/{Current.Code}/{name}");

    /// <summary>The current language's own version of a picture, or null when it has none.</summary>
    public static Sprite? GetAsset(string name) => GetAsset<Sprite>(name);

    /// <summary>Null when the language is content with the font that the text was authored in.</summary>
    public static Font? CurrentLanguageFont(string groupId) => LocalizedFontsDatabase.Load().GetFont(Current.Code, groupId);
}
