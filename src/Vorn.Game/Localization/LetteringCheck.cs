namespace Vorn.Localization;

/// <summary>The content checker's rules for how texts come out on the screen, in every language.</summary>
public static class LetteringCheck
{
    /// <summary>A text that has to shrink below this share of its size counts as not fitting.</summary>
    private const float SmallestLegible = 0.65f;

    public static void Glyphs(ContentCheck check, string sheetTitle)
    {
        foreach (var key in Translations.Keys(sheetTitle))
        {
            foreach (var (code, text) in Translations.Of(key, sheetTitle))
            {
                foreach (var face in FacesLacking(code, text))
                    check.Report($"{Sheet.PathOf(code, sheetTitle)}: no font has all the letters of \"{text}\" in {face}");
            }
        }
    }

    /// <param name="suffix">The widest thing that code writes after the text.</param>
    public static void Fits(ContentCheck check, Text box, IEnumerable<string> keys, string sheetTitle, string suffix = "")
    {
        if (box.Get<RectTransform>() is not { Rect.Size.X: > 0 })
        {
            check.Report("a translated text needs a size to fit into");
            return;
        }

        var authored = (box.Value, box.Font, box.FontSize, box.Spacing, box.Shrink);
        if (box.Shrink)
            (box.FontSize, box.Spacing, box.Shrink) = (box.FontSize * SmallestLegible, box.Spacing * SmallestLegible, false);
        var group = box.Get<UTextLocalize>() is { AutoUpdateFont: true } localize ? localize.GroupId : box.Get<UTextFontLocalize>()?.GroupId ?? "";
        foreach (var (code, text) in keys.SelectMany(key => Translations.Of(key, sheetTitle)))
        {
            box.Value = text + suffix;
            box.Font = LocalizedFontsDatabase.Load().GetFont(code, group) ?? authored.Font;
            // A letter that a font group lacks is the sheet's fault, and reported with it.
            if (box.LacksGlyphs && !FacesLacking(code, text).Any())
                check.Report($"{Sheet.PathOf(code, sheetTitle)}: {box.Owner.Name} has no font group whose font has all the letters of \"{text}\"");
            else if (box.Overflows)
                check.Report($"{Sheet.PathOf(code, sheetTitle)}: \"{box.Value}\" overflows {box.Owner.Name}");
        }

        (box.Value, box.Font, box.FontSize, box.Spacing, box.Shrink) = authored;
    }

    // A text may be set in any font group; without groups, in the project's fonts.
    private static IEnumerable<string> FacesLacking(LanguageCode code, string text)
    {
        var fonts = LocalizedFontsDatabase.Load();
        var specimen = new SceneObject("Specimen").Add<Text>();
        specimen.Value = text;
        List<string> lacking = [];
        foreach (var face in fonts.Groups.Count == 0 ? [null] : fonts.Groups.Keys.Select(group => fonts.GetFont(code, group)))
        {
            specimen.Font = face;
            if (specimen.LacksGlyphs)
                lacking.Add(face?.Name ?? "the project's fonts");
        }

        specimen.Owner.Destroy();
        return lacking.Distinct();
    }
}
