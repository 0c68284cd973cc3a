/*
 * Tests the content checker and the language data it guards. The main test copies the content to a
 * temporary folder, plants the faults listed in Plants and Unfont, runs ContentCheck.Run on the
 * copy and matches Runtime.Faults against the list in both directions. The other tests use the
 * shipped content to check the fonts of grouped texts and the plural forms. A new plant needs a
 * sheet, an entry that exists in it and a piece of the message expected.
 */
using System.Text.RegularExpressions;
using Vorn.Localization;
using Vorn.Tools;

namespace Vorn.Game.Tests.Localization;

public sealed class LanguageCheckTests
{
    /// <summary>
    /// Thirteen characters fifty times and a question mark, 651 in all, to overflow any of the
    /// labels it is planted in.
    /// </summary>
    private static readonly string TooLong = string.Concat(Enumerable.Repeat("viel zu lang ", 50)) + "?";

    /// <summary>A null text takes the entry out.</summary>
    private static readonly (string Sheet, string Key, string? Text, string Fault)[] Plants =
    [
        ("RU_Common", "UI_Time", null, "lacks \"UI_Time\""),
        ("JA_Dialogues", "Nor have I.", null, "lacks \"Nor have I.\""),
        ("JA_Achievements", "Zoomies_Name", "ก", "no font has all the letters"),
        ("DE_Common", "Inter_Play", TooLong, "overflows Label"),
        ("DE_Common", "Tutorial_Hold", TooLong, "overflows Caption"),
        ("DE_Achievements", "Catnap_Description", TooLong, "overflows About"),
        ("RU_Dialogues", "Is it a box?", TooLong, "overflows Line"),
        ("RU_Dialogues", "Any advice?", TooLong, "overflows Label"),
        ("RU_Dialogues", "THE CAT", TooLong, "overflows Title"),
        ("DE_Dialogues", "Mrow.", "Mrau {0}.", "placeholders of \"Mrow.\""),
        ("RU_Dialogues", "Cerberus_LastWord", "Так вот куда делся прошлый кот. Плохой", "without the close"),
        ("DE_Achievements", "Shielded_Description", "Trage einen Schild.", "as if cut off"),
        ("JA_Dialogues", "", "", "Line has no font group whose font has all the letters"),
    ];

    /// <summary>The dialogue's line without its font group: the Japanese lines have no font left that holds them.</summary>
    private static readonly (string File, string From, string To) Unfont =
        ("Dialogues/Panel.template.yaml", "    UTextFontLocalize: {groupId: Main}\n", "");

    [Fact]
    public void TheCheckerFindsEveryPlantedFaultAndNoOther()
    {
        var folder = CopyOfContent();
        try
        {
            // Replace does nothing when the text is not found, so a change to the template shows
            // up as a missing fault below.
            var unfont = Path.Combine(folder, Unfont.File);
            File.WriteAllText(unfont, File.ReadAllText(unfont).Replace(Unfont.From, Unfont.To));
            // The plant with the empty key has no entry to edit; its fault comes from Unfont.
            foreach (var (sheet, key, text, _) in Plants.Where(plant => plant.Key != ""))
            {
                var path = Path.Combine(folder, "Languages", sheet + ".xml");
                // The dot stops at the line's end, so an entry must stand on one line with its
                // closing tag. Escape is needed for keys such as "Is it a box?".
                var entry = new Regex($"(<entry name=\"{Regex.Escape(key)}\">).*");
                // The braces in ${1} keep a text that starts with a digit from being read as part
                // of the group number. The text goes in raw, so it must be valid XML and free of $
                // patterns.
                File.WriteAllText(path, entry.Replace(File.ReadAllText(path), text is null ? "" : $"${{1}}{text}</entry>"));
            }

            using var game = new HeadlessGame(strict: false, adjust: options => options with { ContentFolder = folder });
            ContentCheck.Run();

            Assert.All(Plants, plant => Assert.Contains(game.Runtime.Faults, fault => Tells(fault, plant.Sheet, plant.Fault)));
            // The reverse check: a fault that no plant explains fails the test, so the shipped
            // content must itself be free of faults.
            Assert.All(game.Runtime.Faults, fault => Assert.Contains(Plants, plant => Tells(fault, plant.Sheet, plant.Fault)));
        }
        finally
        {
            // The game is declared inside the try block, so it is already disposed when its folder
            // is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void InPlayJapaneseTakesItsFontGroupsFontAndEnglishGivesEachGroupItsOwn()
    {
        using var game = new HeadlessGame().Begin("level_002");
        game.Seconds(2);
        // Font groups sit on two kinds of component. A UTextLocalize without a group is left out,
        // as no group decides its font.
        var grouped = Stage.FindAll<UTextFontLocalize>(includeInactive: true).Select(text => (text.GroupId, Text: text.Require<Text>()))
            .Concat(Stage.FindAll<UTextLocalize>(includeInactive: true).Where(text => text.GroupId != "").Select(text => (text.GroupId, Text: text.Require<Text>())))
            .ToList();

        Language.SwitchLanguage("JA");
        Assert.All(grouped, text => Assert.Equal("ZenKakuGothicNew", text.Text.Font?.Name));
        Language.SwitchLanguage("EN");
        Assert.All(grouped, text => Assert.Equal(text.GroupId == "Pixel" ? "PressStart2P" : "RussoOne", text.Text.Font?.Name));
        Assert.Contains(grouped, text => text.GroupId == "Pixel");
        // With the check for Pixel above, this keeps the font checks from passing on an empty or
        // one-sided list.
        Assert.True(grouped.Count > 40);
    }

    [Theory]
    [InlineData("DE", "101111")]
    [InlineData("RU", "201220")]
    [InlineData("JA", "000000")]
    public void EachLanguageCountsItsOwnWay(string code, string forms)
    {
        using var game = new HeadlessGame();
        Language.SwitchLanguage(code);

        // Takes the last character of the key, the number of the form. In Russian 1 and 21 give 0,
        // 3 gives 1, and 0, 11 and 112 give 2, hence 201220.
        Assert.Equal(forms, string.Concat(new[] { 0, 1, 3, 11, 112, 21 }.Select(n => Language.CurrentPf.GetPluralizedKey("", n)[^1])));
    }

    /// <summary>
    /// The placeholder message is matched without its sheet; the others must name the sheet as
    /// well, so that equal faults in two sheets are told apart.
    /// </summary>
    private static bool Tells(string fault, string sheet, string what) =>
        fault.Contains(what) && (fault.Contains(sheet) || what.StartsWith("placeholders"));

    /// <summary>
    /// The caller owns the folder and must delete it. The game here serves only to find the content
    /// folder and is disposed on return, before the test starts its own.
    /// </summary>
    private static string CopyOfContent()
    {
        using var game = new HeadlessGame();
        string from = game.Runtime.Library.Folder, to = Directory.CreateTempSubdirectory("vorn-").FullName;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return to;
    }
}
