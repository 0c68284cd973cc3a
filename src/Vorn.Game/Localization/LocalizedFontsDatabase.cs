namespace Vorn.Localization;

/// <summary>Fonts that replace the authored one, by font group and language.</summary>
public sealed class LocalizedFontsDatabase : Asset
{
    public Dictionary<string, Dictionary<LanguageCode, Font>> Groups = [];

    public static LocalizedFontsDatabase Load() => Assets.Get<LocalizedFontsDatabase>("Languages/LocalizedFontsDatabase");

    public Font? GetFont(LanguageCode code, string groupId) => Groups.GetValueOrDefault(groupId)?.GetValueOrDefault(code);
}
