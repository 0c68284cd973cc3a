using System.Xml.Linq;

namespace Vorn.Localization;

/// <summary>The XML files that hold one language's texts.</summary>
public static class Sheet
{
    public static string PathOf(LanguageCode code, string title) => $"Languages/{code}_{title}";

    public static string? ReadText(LanguageCode code, string title) => Assets.Find<TextAsset>(PathOf(code, title))?.Text;

    /// <summary>Every entry in the order written, repeated keys included.</summary>
    public static IEnumerable<(string Key, string Text)> Entries(string? xml) =>
        string.IsNullOrEmpty(xml)
            ? []
            : XDocument.Parse(xml).Descendants("entry").Select(e => (e.FirstAttribute?.Value ?? "", UnescapeXML(e.Value.Trim())));

    public static Dictionary<string, string> Parse(string? xml)
    {
        var sheet = new Dictionary<string, string>();
        foreach (var (key, text) in Entries(xml))
            sheet[key] = text;
        return sheet;
    }

    // The ampersand comes last, so that what it uncovers is not decoded again.
    private static string UnescapeXML(string text) =>
        text.Replace("&apos;", "'").Replace("&quot;", "\"").Replace("&gt;", ">").Replace("&lt;", "<").Replace("&amp;", "&");
}
