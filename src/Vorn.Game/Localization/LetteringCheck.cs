namespace Vorn.Localization;

/// <summary>The content checker's rules for how texts come out on the screen, in every language.</summary>
public static class LetteringCheck
{
    /// <summary>A text that has to shrink below this share of its size counts as not fitting.</summary>
    private const float SmallestLegible = 0.65f;

    public static void Glyphs(ContentCheck check, string sheetTitle)
    {
        var specimen = new SceneObject("Specimen").Add<Text>();
        foreach (var key in Translations.Keys(sheetTitle))
        {
            foreach (var (code, text) in Translations.Of(key, sheetTitle))
            {
                specimen.Value = text;
                if (specimen.LacksGlyphs)
                    check.Report($"{Sheet.PathOf(code, sheetTitle)}: no font has all the letters of \"{text}\"");
            }
        }

        specimen.Owner.Destroy();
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
        var group = box.Get<UTextLocalize>() is { AutoUpdateFont: true } localize ? localize.GroupId : "";
        foreach (var (code, text) in keys.SelectMany(key => Translations.Of(key, sheetTitle)))
        {
            box.Value = text + suffix;
            box.Font = LocalizedFontsDatabase.Load().GetFont(code, group) ?? authored.Font;
            if (box.Overflows)
                check.Report($"{Sheet.PathOf(code, sheetTitle)}: \"{box.Value}\" overflows {box.Owner.Name}");
        }

        (box.Value, box.Font, box.FontSize, box.Spacing, box.Shrink) = authored;
    }
}
