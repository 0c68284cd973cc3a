using System.Text.RegularExpressions;

namespace Vorn.Localization;

/// <summary>The content checker's rule for a translation that was cut short: it ends where the English does not.</summary>
public static partial class EndingCheck
{
    /// <summary>A sentence of this many columns or more says too much to fit into less than the share below.</summary>
    private const int LongSentence = 24;
    private const float ShortestShare = 0.4f;

    private const string Closings = ".!?…。！？";
    private const string Quotes = "\"'»”」』)）";

    public static void Sheet(ContentCheck check, LanguageCode original, string title)
    {
        foreach (var key in Translations.Keys(title))
        {
            var texts = Translations.Of(key, title).ToList();
            if (texts.FirstOrDefault(said => said.Code == original).Text is not { } english)
                continue;

            foreach (var (code, text) in texts.Where(said => said.Code != original))
            {
                if (Fault(Plain(english), Plain(text)) is { } fault)
                    check.Report($"{Localization.Sheet.PathOf(code, title)}: \"{text}\" {fault}");
            }
        }
    }

    private static string? Fault(string english, string text)
    {
        if (text.Length == 0 || english.Length == 0)
            return null;
        if (Closings.Contains(english[^1]) && !(Closings + Quotes).Contains(text[^1]))
            return "stops without the close of the English sentence";
        var columns = Columns(english);
        if (columns >= LongSentence && english.Contains(' ') && Columns(text) < columns * ShortestShare)
            return "is much shorter than the English, as if cut off";
        return null;
    }

    private static string Plain(string text) => Markup().Replace(text, "").Trim();

    // A letter of Chinese, Japanese or Korean takes about two Latin ones' room.
    private static int Columns(string text) => text.Sum(letter => letter is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF'
        or >= '\uAC00' and <= '\uD7A3' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60' ? 2 : 1);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
