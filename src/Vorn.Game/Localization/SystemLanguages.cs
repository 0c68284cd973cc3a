namespace Vorn.Localization;

/// <summary>Maps the machine's locale ("pt-BR", "zh_TW") to language codes.</summary>
public static class SystemLanguages
{
    public static LanguageCode ToCode(string locale)
    {
        var parts = locale.ToUpperInvariant().Split('-', '_', '.');
        return parts[0] switch
        {
            "NB" or "NN" => LanguageCode.NO,
            "ZH" when parts.Any(part => part is "TW" or "HK" or "HANT") => LanguageCode.ZH_TW,
            "ZH" when parts.Length > 1 => LanguageCode.ZH_CN,
            var name => Enum.GetValues<LanguageCode>().FirstOrDefault(code => code.ToString() == name),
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
