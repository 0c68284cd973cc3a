/*
 * Turns a locale into language codes in two steps. ToCode splits the locale and looks up its
 * language subtag, and Candidates adds a second variant for English and Portuguese.
 * Localizer.Start takes the first candidate that ships, so their order is the order of preference.
 */
namespace Vorn.Localization;

/// <summary>Maps the machine's locale ("pt-BR", "zh_TW") to language codes.</summary>
public static class SystemLanguages
{
    // The languages a machine can name, by the locale's language subtag; any other gives none.
    private static readonly Dictionary<string, LanguageCode> Named = new()
    {
        ["AF"] = LanguageCode.AF, ["AR"] = LanguageCode.AR, ["EU"] = LanguageCode.EU, ["BE"] = LanguageCode.BE,
        ["BG"] = LanguageCode.BG, ["CA"] = LanguageCode.CA, ["ZH"] = LanguageCode.ZH, ["CS"] = LanguageCode.CS,
        ["DA"] = LanguageCode.DA, ["NL"] = LanguageCode.NL, ["EN"] = LanguageCode.EN, ["ET"] = LanguageCode.ET,
        ["FO"] = LanguageCode.FO, ["FI"] = LanguageCode.FI, ["FR"] = LanguageCode.FR, ["DE"] = LanguageCode.DE,
        ["EL"] = LanguageCode.EL, ["HE"] = LanguageCode.HE, ["IW"] = LanguageCode.HE, ["HU"] = LanguageCode.HU,
        ["IS"] = LanguageCode.IS, ["ID"] = LanguageCode.ID, ["IN"] = LanguageCode.ID, ["IT"] = LanguageCode.IT,
        ["JA"] = LanguageCode.JA, ["KO"] = LanguageCode.KO, ["LV"] = LanguageCode.LV, ["LT"] = LanguageCode.LT,
        ["NO"] = LanguageCode.NO, ["NB"] = LanguageCode.NO, ["NN"] = LanguageCode.NO, ["PL"] = LanguageCode.PL,
        ["PT"] = LanguageCode.PT, ["RO"] = LanguageCode.RO, ["RU"] = LanguageCode.RU, ["SH"] = LanguageCode.SH,
        ["SR"] = LanguageCode.SH, ["HR"] = LanguageCode.SH, ["BS"] = LanguageCode.SH, ["SK"] = LanguageCode.SK,
        ["SL"] = LanguageCode.SL, ["ES"] = LanguageCode.ES, ["SV"] = LanguageCode.SV, ["TH"] = LanguageCode.TH,
        ["TR"] = LanguageCode.TR, ["UK"] = LanguageCode.UK, ["VI"] = LanguageCode.VI,
    };

    /// <summary>
    /// Only Chinese looks past the first part: "zh_TW" gives ZH_TW, "zh-CN" gives ZH_CN and a bare
    /// "zh" gives ZH from the table. "pt-BR" gives PT, and an unknown language gives N.
    /// </summary>
    public static LanguageCode ToCode(string locale)
    {
        // Invariant casing keeps the table's keys matching under a culture such as Turkish, where
        // i does not become I. The dot cuts off an encoding, as in "en_US.UTF-8".
        var parts = locale.ToUpperInvariant().Split('-', '_', '.');
        // The first arm that fits wins, so the Traditional markers must be tested before the
        // length, which "zh-Hant" would pass too.
        return parts[0] switch
        {
            "ZH" when parts.Any(part => part is "TW" or "HK" or "HANT") => LanguageCode.ZH_TW,
            "ZH" when parts.Length > 1 => LanguageCode.ZH_CN,
            var name => Named.GetValueOrDefault(name, LanguageCode.N),
        };
    }

    /// <summary>The languages that would suit the locale, best first.</summary>
    public static LanguageCode[] Candidates(string locale) => ToCode(locale) switch
    {
        LanguageCode.EN => [LanguageCode.EN, LanguageCode.EN_GB],
        LanguageCode.PT => [LanguageCode.PT, LanguageCode.PT_BR],
        var code => [code],
    };
}
