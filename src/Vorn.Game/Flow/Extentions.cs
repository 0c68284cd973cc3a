/*
 * Turns a language code into a culture name, PT_BR into "pt-BR" for example; a code without an
 * entry is logged as an error and falls back to "en-US", so the result is not null.
 */
namespace Vorn.Flow;

public static class Extentions
{
    /// <summary>The culture by which a speech voice is picked.</summary>
    public static string ToCulture(this LanguageCode code)
    {
        var culture = code switch
        {
            LanguageCode.DE => "de-DE",
            LanguageCode.EN => "en-US",
            LanguageCode.FR => "fr-FR",
            LanguageCode.JA => "ja-JP",
            LanguageCode.KO => "ko-KR",
            LanguageCode.PL => "pl-PL",
            LanguageCode.PT_BR => "pt-BR",
            LanguageCode.RU => "ru-RU",
            LanguageCode.UK => "uk-UA",
            _ => null,
        };
        if (culture is null)
            Log.Error($"Please add new culture for:{code}");

        return culture ?? "en-US";
    }
}
