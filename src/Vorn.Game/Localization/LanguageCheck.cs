/*
 * Compares the sheets of the shipped languages with those of the default one and reports what
 * differs. LocalizationSettings.Check starts Sheets, which for each title gathers the keys through
 * KeysOf, compares them both ways, and then runs the checks on placeholders, endings and glyphs.
 * Key stands apart, for content that refers to a single text.
 */
using System.Text.RegularExpressions;
using System.Xml;

namespace Vorn.Localization;

/// <summary>The content checker's rules for texts.</summary>
public static partial class LanguageCheck
{
    public static void Key(ContentCheck check, string key, string sheetTitle = "Common")
    {
        if (!Language.Has(key, sheetTitle))
            check.Report($"the sheet {sheetTitle} has no text \"{key}\"");
    }

    /// <summary>Every language has exactly the default language's keys, each once.</summary>
    public static void Sheets(ContentCheck check, LocalizationSettings settings)
    {
        var original = LocalizationSettings.GetLanguageEnum(settings.defaultLangCode);
        var shipped = new Localizer(settings, Sheet.ReadText).Available;
        foreach (var title in settings.sheetTitles)
        {
            // Read once per title, outside the loop, so that a key doubled in the default language
            // is reported once and not again for each translation.
            var expected = KeysOf(check, original, title);
            if (title == DialogueText.Sheet)
                expected.UnionWith(DialogueText.Keys());
            foreach (var code in shipped.Where(code => code != original))
            {
                var keys = KeysOf(check, code, title);
                foreach (var key in expected.Except(keys))
                    check.Report($"{Sheet.PathOf(code, title)} lacks \"{key}\"");

                foreach (var key in keys.Except(expected))
                    check.Report($"{Sheet.PathOf(code, title)} has \"{key}\", which {original} does not");
            }

            Placeholders(check, title);
            EndingCheck.Sheet(check, original, title);
            LetteringCheck.Glyphs(check, title);
        }
    }

    private static void Placeholders(ContentCheck check, string title)
    {
        foreach (var key in Translations.Keys(title))
        {
            // Joins a text's placeholders in order, so "{0} of {1}" becomes "{0}{1}" and a
            // translation that swaps them counts as different. A brace outside a plain numbered
            // placeholder is matched alone, and so counts too.
            if (Translations.Of(key, title).DistinctBy(said => string.Concat(Placeholder().Matches(said.Text))).Count() > 1)
                check.Report($"the languages differ in the placeholders of \"{key}\"");
        }
    }

    [GeneratedRegex(@"\{\d+\}|[{}]")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Malformed XML is reported, and the keys gathered up to then are returned, so the other
    /// languages still get checked.
    /// </summary>
    private static HashSet<string> KeysOf(ContentCheck check, LanguageCode code, string title)
    {
        var keys = new HashSet<string>();
        try
        {
            foreach (var (key, _) in Sheet.Entries(Sheet.ReadText(code, title)))
            {
                if (!keys.Add(key))
                    check.Report($"{Sheet.PathOf(code, title)} has \"{key}\" twice");
            }
        }
        catch (XmlException error)
        {
            check.Report($"{Sheet.PathOf(code, title)}: {error.Message}");
        }

        return keys;
    }
}
