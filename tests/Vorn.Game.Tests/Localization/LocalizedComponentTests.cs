/*
 * Builds small scenes by hand and switches the language to see which components react. The
 * constructor prepares a private copy of the content with a flag, a German version of it, a shader
 * and a font table, then starts the game on that copy in English. The tests add components, let a
 * frame pass so that they start, switch, and read the result. What the game logs from then on
 * collects in _log.
 */
using Vorn.Game.Tests.Flow;
using Vorn.Localization;
using Vorn.Tools;

namespace Vorn.Game.Tests.Localization;

/// <summary>The components that follow the language: pictures, fonts, a text set once, and the switch panel.</summary>
public sealed class LocalizedComponentTests : IDisposable
{
    /// <summary>
    /// Square and Circle differ only so that the plain flag and the German one are two distinct
    /// sprites.
    /// </summary>
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -20 40 40"><rect x="-20" y="-20" width="40" height="40"/></svg>""";
    private const string Circle = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -20 40 40"><circle r="20"/></svg>""";

    /// <summary>
    /// A shader with a second picture slot, _Picture, so that a material can be a target for
    /// localizing.
    /// </summary>
    private const string Card = """
        uniform shader image;
        uniform shader _Picture;

        half4 main(float2 uv) {
            return image.eval(uv) * _Picture.eval(uv);
        }
        """;

    private readonly ContentCopy _content = new();
    private readonly HeadlessGame _game;
    private readonly List<string> _log = [];

    public LocalizedComponentTests()
    {
        // The files must be written before Run starts the game on them. The German picture is
        // found by its name, Flag, in the folder of the language.
        _content.Write("Test/Flag.svg", Square);
        _content.Write("Languages/Assets/DE/Flag.svg", Circle);
        _content.Write("Test/Card.sksl", Card);
        // Only Japanese has a font for the group Title, so in English a text must fall back to the
        // font it was authored with.
        _content.Write("Languages/LocalizedFontsDatabase.asset.yaml", """
            class: LocalizedFontsDatabase
            groups: {Title: {JA: Fonts/ZenKakuGothicNew}}
            """);
        _game = _content.Run();
        Language.SwitchLanguage("EN");
        // Attached after the start and the first switch, so _log holds only what a test itself
        // causes.
        _game.Runtime.Logged += (_, line) => _log.Add(line);
    }

    public void Dispose()
    {
        // The game goes first, while the content it runs on still exists.
        _game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void PicturesTakeTheLanguagesOwnWhereItHasOneAndOnlyWhileActive()
    {
        Sprite flag = Assets.Get<Sprite>("Test/Flag"), german = Assets.Get<Sprite>("Languages/Assets/DE/Flag");
        var image = Localized(new SceneObject("Image").Add(new Image { Sprite = flag }));
        var renderer = Localized(new SceneObject("Sign").Add(new SpriteRenderer { Sprite = flag }));
        var material = new Material(Assets.Get<Shader>("Test/Card"));
        material.SetSprite("_Picture", flag);
        // A material is no component, so the LocalizedAsset sits on an object of its own and only
        // points at it.
        new SceneObject("Card").Add(new LocalizedAsset { localizeTarget = material });
        var hiding = new SceneObject("Hidden");
        hiding.SetActive(false);
        var hidden = Localized(hiding.Add(new Image { Sprite = flag }));
        _game.Frames();

        Assert.Same(flag, image.Sprite);
        Language.SwitchLanguage("DE");

        // The hidden image keeps the plain flag: its object is inactive, so the switch passes it
        // by.
        Assert.Equal([german, german, german, flag], [image.Sprite, renderer.Sprite, material.GetSprite("_Picture"), hidden.Sprite]);
        // Added after the switch and read without running a frame, so the picture is set as soon
        // as the component is added.
        Assert.Same(german, Localized(new SceneObject("Late").Add(new Image { Sprite = flag })).Sprite);
    }

    [Fact]
    public void ATextMeshIsFilledOnceAndAnUnusableComponentSaysWhy()
    {
        var sign = new SceneObject("Sign").Add(new Text { Value = "authored" });
        sign.Owner.Add(new LocalizedTextMesh());
        var play = new SceneObject("Play").Add(new Text());
        play.Owner.Add(new LocalizedTextMesh { keyValue = "Inter_Play" });
        new SceneObject("Empty").Add(new LocalizedAsset());
        new SceneObject("Odd").Add(new LocalizedAsset { localizeTarget = sign });
        _game.Frames();
        // A second language shows what happens only once: "PLAY" stays English, and the complaint
        // about the missing key is not repeated, while the two unusable assets complain again.
        Language.SwitchLanguage("DE");

        Assert.Equal(("authored", "PLAY"), (sign.Value, play.Value));
        Assert.Equal(
            [
                "Please set the KeyValue that should be used for this TextMesh (Sign)",
                "LocalizedAsset target is null",
                "Could not localize this object type: Text",
                "LocalizedAsset target is null",
                "Could not localize this object type: Text",
            ],
            _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFontGroupGivesTheLanguagesFontAndGivesTheAuthoredOneBack(bool withWords)
    {
        Language.SwitchLanguage("JA");
        var title = new SceneObject("Title").Add(new Text { Value = "VORN!" });
        // Both kinds of component are tried: one sets words and font, the other only the font and
        // must leave "VORN!" alone.
        title.Owner.Add<Component>(
            withWords ? new UTextLocalize { TextKey = "Inter_Play", GroupId = "Title" } : new UTextFontLocalize { GroupId = "Title" });
        _game.Frames();
        var words = withWords ? Language.Get("Inter_Play", "Common") : "VORN!";
        Assert.Equal((Assets.Get<Font>("Fonts/ZenKakuGothicNew"), words), (title.Font, title.Value));

        Language.SwitchLanguage("EN");
        // The text was authored without a font, so null here means that its own setting came back.
        Assert.Equal((null, withWords ? "PLAY" : "VORN!"), (title.Font, title.Value));
    }

    [Fact]
    public void ThePanelRefreshesItsOwnHiddenTextsAfterASwitchAndStopsWhenGone()
    {
        var panel = new SceneObject("Panel").Add<UILanguageSwitchPanel>();
        var hidden = new SceneObject("Hidden", panel.Owner);
        hidden.SetActive(false);
        var inside = new SceneObject("Row", hidden).Add<Counter>();
        var outside = new SceneObject("Elsewhere").Add<Counter>();

        panel.SwitchLanguage("DE");
        panel.SwitchLanguage("DE");
        // The second call asks for the language already in use, so Elsewhere is told once. The row
        // inside the panel is told twice, although it is inactive.
        Assert.Equal((LanguageCode.DE, 2, 1), (Language.CurrentLanguage(), inside.Count, outside.Count));

        panel.Destroy();
        _game.Frames();
        Language.SwitchLanguage("JA");
        // Only the panel component is destroyed, so its child objects remain. Both counters now
        // rise by just one, 2 to 3 and 1 to 2; a panel still listening would have added another to
        // the inner one.
        Assert.Equal((3, 2), (inside.Count, outside.Count));
    }

    /// <summary>
    /// Puts a LocalizedAsset on the target's own object, aimed at the target, and hands the target
    /// back for use in the same expression.
    /// </summary>
    private static T Localized<T>(T target) where T : Component
    {
        target.Owner.Add(new LocalizedAsset { localizeTarget = target });
        return target;
    }

    /// <summary>
    /// Stands in for a localized text and counts how often it is told of a switch.
    /// </summary>
    private sealed class Counter : Component, ILocalize
    {
        public int Count { get; private set; }

        public void OnLanguageSwitch() => Count++;
    }
}
