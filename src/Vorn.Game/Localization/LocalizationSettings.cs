/*
 * Holds the authored choice of sheets and default language, and turns written codes into
 * LanguageCode values.
 */
namespace Vorn.Localization;

public sealed class LocalizationSettings : Asset
{
    /// <summary>The first is the default sheet, and its file decides whether a language ships.</summary>
    public List<string> sheetTitles = [];
    public bool useSystemLanguagePerDefault = true;
    public string defaultLangCode = "EN";

    public static LocalizationSettings Load() => Assets.Get<LocalizationSettings>("Languages/LocalizationSettings");

    /// <summary>
    /// Ignores case, but "de-at" matches nothing because of its hyphen, and gives EN with a logged
    /// error. Comparing names first keeps out numerals, which Enum.Parse would accept.
    /// </summary>
    public static LanguageCode GetLanguageEnum(string code)
    {
        var name = code.ToUpperInvariant();
        if (Enum.GetNames<LanguageCode>().Contains(name))
            return Enum.Parse<LanguageCode>(name);
        Log.Error($"ERORR: There is no language: [{name}]");
        return LanguageCode.EN;
    }

    public override void Check(ContentCheck check) => LanguageCheck.Sheets(check, this);
}
