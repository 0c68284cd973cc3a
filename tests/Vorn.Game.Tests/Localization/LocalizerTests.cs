/*
 * Tests Localizer on its own, with sheets supplied by a small function in place of files. A null
 * from that function means that the language lacks the sheet, which is how the tests decide what
 * ships. They cover the choice of the first language, lookups and plurals, when a switch is
 * announced, and what is left after a broken sheet. A HeadlessGame is created first, and the
 * stored choice is kept in Preferences.
 */
using Vorn.Localization;
using Vorn.Tools;

namespace Vorn.Game.Tests.Localization;

public sealed class LocalizerTests
{
    /// <summary>
    /// The later entry for Twice wins, although it uses id in place of name and lies inside a
    /// group. Its text is escaped twice, so one round of decoding leaves &amp;amp; and the second
    /// leaves &amp;.
    /// </summary>
    private const string Common = """
        <entries>
          <entry name="plural_forms">^1$;^[2-4]$</entry>
          <entry name="Twice">first</entry>
          <group><entry id="Twice">  fish &amp;amp; chips &amp;amp;lt;  </entry></group>
        </entries>
        """;

    /// <summary>
    /// A stored choice counts only if it ships: FR is dropped when there is only DE and EN. A
    /// related variant will do for the machine's language, so en-US gives EN_GB and pt-PT gives
    /// PT_BR. Without a match English is taken, and without English another that ships; "RU DE"
    /// gives DE, since the order of the list has no effect.
    /// </summary>
    [Theory]
    [InlineData("DE EN", null, "de-AT", true, "DE")]
    [InlineData("DE EN", null, "de-AT", false, "EN")]
    [InlineData("DE EN", null, "", true, "EN")]
    [InlineData("DE EN_GB", null, "en-US", true, "EN_GB")]
    [InlineData("EN PT_BR", null, "pt-PT", true, "PT_BR")]
    [InlineData("EN ZH_CN ZH_TW", null, "zh-Hant-TW", true, "ZH_TW")]
    [InlineData("DE EN FR", "FR", "de-DE", true, "FR")]
    [InlineData("DE EN", "FR", "de-DE", true, "DE")]
    [InlineData("RU DE", null, "ja-JP", true, "DE")]
    [InlineData("RU", null, "ja-JP", true, "RU")]
    public void TheFirstLanguageIsTheStoredOneThenTheMachinesThenTheDefault(
        string shipped, string? stored, string locale, bool useSystem, string expected)
    {
        using var game = new HeadlessGame();
        if (stored != null)
            Preferences.Set(Localizer.StoredChoiceKey, stored);

        Assert.Equal(expected, Start(shipped, locale, useSystem).Code.ToString());
        // The outcome is stored even when it came from the machine or the default, so it counts as
        // the stored choice at the next start.
        Assert.Equal(expected, Preferences.Get(Localizer.StoredChoiceKey));
    }

    [Fact]
    public void LookupsDecodeTwiceAndMarkWhatIsMissing()
    {
        using var game = new HeadlessGame();
        var localizer = Start("EN");

        Assert.Equal("fish & chips &lt;", localizer.Get("Twice", "Common"));
        // A title named in the settings marks a missing key; Recipes is not among them and gives
        // an empty text.
        Assert.Equal("#!#Twice#!#", localizer.Get("Twice", "Dialogues"));
        Assert.Equal("", localizer.Get("Twice", "Recipes"));
        // The patterns in plural_forms are tried in order: 1 fits the first, 3 the second, and 5
        // fits neither and takes the form after the last.
        Assert.Equal(["a.pf0", "a.pf1", "a.pf2"], new[] { 1, 3, 5 }.Select(n => localizer.Plurals.GetPluralizedKey("a", n)));
    }

    [Fact]
    public void OnlyARealSwitchIsAnnounced()
    {
        using var game = new HeadlessGame();
        var localizer = Start("DE EN");
        var switches = 0;
        localizer.Switched += () => switches++;

        // False both for the current language and for one that does not ship; neither may raise
        // Switched, as the count of 1 further down shows.
        Assert.False(localizer.Switch(LanguageCode.EN, ignoreCurrent: false));
        Assert.False(localizer.Switch(LanguageCode.FR, ignoreCurrent: false));
        Assert.True(localizer.Switch(LanguageCode.DE, ignoreCurrent: false));
        Assert.Equal((1, LanguageCode.DE), (switches, localizer.Code));

        // Asked to, the current language is read again and announced again.
        Assert.True(localizer.Switch(LanguageCode.DE, ignoreCurrent: true));
        Assert.Equal(2, switches);

        // With no language yet, one that does not ship gives the first that does, and the switch still failed.
        var unstarted = new Localizer(
            new LocalizationSettings { sheetTitles = ["Common"] }, (code, _) => code is LanguageCode.EN or LanguageCode.DE ? Common : null);
        // The tuple is evaluated from left to right, so Code is read after the switch has been
        // tried.
        Assert.Equal((false, LanguageCode.DE), (unstarted.Switch(LanguageCode.FR, ignoreCurrent: false), unstarted.Code));
        // Nothing ships at all, so there is no language to fall back on and the code stays N.
        var empty = new Localizer(new LocalizationSettings { sheetTitles = ["Common"] }, (_, _) => null);
        Assert.Equal((false, LanguageCode.N), (empty.Switch(LanguageCode.FR, ignoreCurrent: false), empty.Code));
    }

    /// <summary>
    /// The region is dropped except in Chinese, where it or the script decides: Hans or CN gives
    /// ZH_CN, HK or TW gives ZH_TW, and zh alone stays ZH. Both forms of Norwegian become NO, the
    /// old code iw still means Hebrew, and an underscore works like a hyphen. A locale with no
    /// entry gives N.
    /// </summary>
    [Theory]
    [InlineData("zh", LanguageCode.ZH)]
    [InlineData("zh-CN", LanguageCode.ZH_CN)]
    [InlineData("zh-Hans-SG", LanguageCode.ZH_CN)]
    [InlineData("zh-HK", LanguageCode.ZH_TW)]
    [InlineData("zh_TW", LanguageCode.ZH_TW)]
    [InlineData("nb-NO", LanguageCode.NO)]
    [InlineData("nn", LanguageCode.NO)]
    [InlineData("pt-BR", LanguageCode.PT)]
    [InlineData("de-AT", LanguageCode.DE)]
    [InlineData("iw-IL", LanguageCode.HE)]
    [InlineData("sr-Latn-RS", LanguageCode.SH)]
    [InlineData("hi-IN", LanguageCode.N)]
    [InlineData("ga-IE", LanguageCode.N)]
    [InlineData("xx-YY", LanguageCode.N)]
    [InlineData("", LanguageCode.N)]
    public void AMachinesLocaleGivesItsLanguageAndChineseItsScript(string locale, LanguageCode code) =>
        Assert.Equal(code, SystemLanguages.ToCode(locale));

    [Fact]
    public void AMalformedSheetEndsTheSwitchWithTheLanguageSetAndNothingRefreshed()
    {
        using var game = new HeadlessGame();
        var settings = new LocalizationSettings { sheetTitles = ["Common", "Dialogues", "Achievements"] };
        // German has a good first sheet, a broken second and a good third, which shows how far
        // loading gets. English gets the same text for all its sheets.
        var localizer = new Localizer(settings, (code, title) => code switch
        {
            LanguageCode.EN => Common,
            LanguageCode.DE when title == "Dialogues" => "<entries><entry name=\"a\">offen",
            LanguageCode.DE => "<entries><entry name=\"Hello\">Hallo</entry></entries>",
            _ => null,
        });
        localizer.Start("en-GB");
        var switches = 0;
        localizer.Switched += () => switches++;

        Assert.False(localizer.Switch(LanguageCode.DE, ignoreCurrent: false));

        // The switch reports failure, yet the new language is already set and stored; only the
        // announcement is missing.
        Assert.Equal((LanguageCode.DE, "DE", 0), (localizer.Code, Preferences.Get(Localizer.StoredChoiceKey), switches));
        // The sheets load in the order of their titles. The first is in use, the broken one acts
        // as an empty sheet with marked keys, and the third was never reached and gives an empty
        // text.
        Assert.Equal(["Hallo", "#!#Hello#!#", ""], settings.sheetTitles.Select(title => localizer.Get("Hello", title)));
    }

    /// <summary>
    /// Ships Common alone for the codes in the list, which are separated by spaces, so Dialogues is
    /// missing in them all. Whole codes are compared: EN does not bring in EN_GB.
    /// </summary>
    private static Localizer Start(string shipped, string locale = "", bool useSystem = true)
    {
        var settings = new LocalizationSettings { sheetTitles = ["Common", "Dialogues"], useSystemLanguagePerDefault = useSystem };
        var localizer = new Localizer(
            settings, (code, title) => title == "Common" && shipped.Split(' ').Contains(code.ToString()) ? Common : null);
        localizer.Start(locale);
        return localizer;
    }
}
