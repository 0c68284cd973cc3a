/*
 * Reads each sheet of each available language into one flat list, which Keys and Of then filter by
 * sheet title.
 */
using System.Xml;

namespace Vorn.Localization;

/// <summary>A text in every language that ships, for the checker. The game itself holds one language at a time.</summary>
public static class Translations
{
    private static readonly RunLocal<List<(LanguageCode Code, string Title, Dictionary<string, string> Texts)>> Sheets = new(Read);

    /// <summary>
    /// A key counts if even one language has it, so a key missing elsewhere is still listed.
    /// </summary>
    public static IEnumerable<string> Keys(string title) => Titled(title).SelectMany(sheet => sheet.Texts.Keys).Distinct();

    /// <summary>
    /// A language without the key is left out, except in the dialogue sheet, where the key itself
    /// stands in as the text.
    /// </summary>
    public static IEnumerable<(LanguageCode Code, string Text)> Of(string key, string title)
    {
        foreach (var (code, _, texts) in Titled(title))
        {
            if (texts.TryGetValue(key, out var text))
                yield return (code, text);
            else if (title == DialogueText.Sheet)
                yield return (code, key);
        }
    }

    private static IEnumerable<(LanguageCode Code, string Title, Dictionary<string, string> Texts)> Titled(string title) =>
        Sheets.Value.Where(sheet => sheet.Title == title);

    private static List<(LanguageCode, string, Dictionary<string, string>)> Read()
    {
        // This Localizer serves only to list the languages. It is never started, so no stored
        // choice is read or written.
        var settings = LocalizationSettings.Load();
        return
        [
            .. from code in new Localizer(settings, Sheet.ReadText).Available
               from title in settings.sheetTitles
               select (code, title, Read(code, title)),
        ];
    }

    private static Dictionary<string, string> Read(LanguageCode code, string title)
    {
        try
        {
            return Sheet.Parse(Sheet.ReadText(code, title));
        }
        catch (XmlException)
        {
            // LanguageCheck reports it once, rather than every label that reads from it.
            return [];
        }
    }
}
