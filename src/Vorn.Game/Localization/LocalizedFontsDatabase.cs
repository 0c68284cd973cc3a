namespace Vorn.Localization;

/// <summary>Fonts that replace the authored one, by font group and language.</summary>
public sealed class LocalizedFontsDatabase : Asset
{
    public Dictionary<string, Dictionary<LanguageCode, Font>> Groups = [];

    public static LocalizedFontsDatabase Load() => Assets.Get<LocalizedFontsDatabase>("Languages/LocalizedFontsDatabase");

    public Font? GetFont(LanguageCode code, string groupId) => Groups.GetValueOrDefault(groupId)?.GetValueOrDefault(code);

    /// <summary>A text names a group that is here, and each group has a font for every language that ships.</summary>
    public static void CheckGroup(ContentCheck check, string groupId)
    {
        if (groupId != "" && !Load().Groups.ContainsKey(groupId))
            check.Report($"there is no font group {groupId} in Languages/LocalizedFontsDatabase");
    }

    public override void Check(ContentCheck check)
    {
        foreach (var (group, fonts) in Groups)
        {
            foreach (var code in Language.GetLanguages().Where(code => !fonts.ContainsKey(Enum.Parse<LanguageCode>(code))))
                check.Report($"the font group {group} has no font for {code}");
        }
    }
}
