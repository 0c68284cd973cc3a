/*
 * Plays short dialogues in a headless game and checks what the panel shows, when actions run and
 * who hears of the start and the end. The constructor begins a level and lets a second pass, so a
 * test meets a game that already stands, and Dispose ends it. Several tests hand a script to
 * Start, which has ScriptTests.Parse read it, and then move on with Next, Tap or TalkThrough. The
 * actions, the listeners and the end callback write into the shared Events list, so its order
 * tells what ran before what.
 */
using Vorn.Dialogues.Graph;
using Vorn.Game.Tests.Hub;
using Vorn.Tools;

namespace Vorn.Game.Tests.Dialogues;

public sealed class DialogueTests : IDisposable
{
    /// <summary>
    /// Static, because the parser creates the actions from their names in a script and they hold no
    /// reference to the test that checks them.
    /// </summary>
    private static readonly RunLocal<List<string>> Events = new(() => []);

    /// <summary>
    /// This assembly is added to the game's own so that scripts can name First, Second and Price.
    /// </summary>
    private readonly HeadlessGame _game =
        new(adjust: options => options with { Assemblies = [.. options.Assemblies, typeof(DialogueTests).Assembly] });

    public DialogueTests() => _game.Begin("level_001").Seconds(1);

    private static UIDialoguePanel Panel => Core.Instance.UI.DialoguePanel;

    private static Typewriter Line => Panel.GetInChildren<Typewriter>()!;

    private static string Shown => Line.Require<Text>().Value;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "First Second ended")]
    [InlineData(1, "First First Second ended")]
    public void AnswersChooseTheWayAndActionsRunWhenTheyAreDue(int answer, string events)
    {
        // Second hangs on the first line but is put off until the talk is over, just ahead of the
        // end callback. First runs when line b is reached, and once more if answer y is picked, so
        // answer 1 gives "First First Second ended".
        Start("Keeper: a [after Second]; Keeper: b [do First]; > Cat: x -> end; > Cat: y [do First]; Keeper: c");
        Assert.False(Core.Instance.GC.canPause);
        _game.TalkThrough(answer);

        Assert.Equal(events, string.Join(' ', Events.Value));
        Assert.True(Core.Instance.GC.canPause);
    }

    [Theory]
    [InlineData("> x -> end; > y -> end", "Keeper")]
    [InlineData("> Cat: x -> end; > y -> end", "Cat")]
    public void WhileTheAnswersWaitTheOneWhoAskedStaysInViewUnlessTheFirstAnswerNamesASpeakerAndNextIsGone(string answers, string shown)
    {
        Start("Keeper: A question?; " + answers);
        _game.Seconds(0.5f);
        _game.Until(() =>
        {
            // Next is pressed only while no answer is up, as a press after that could pick one and
            // end the wait with the wrong state.
            if (!Panel.Answers.Any())
                _game.Next();
            return Panel.Answers.Any();
        });

        // Single also fails if a second portrait is still in view.
        Assert.Equal(shown, Panel.GetAllInChildren<UIDialogueTextSpeaker>().Single(portrait => portrait.Require<Animator>().GetFloat("shown") > 0).SpeakerId);
        Assert.Equal("A question?", Shown);
        Assert.False(Panel.Owner.Child("Box/Next")!.ActiveSelf);
    }

    [Fact]
    public void AClickCompletesALineTheNextOneMovesOnAndAHastyOneIsIgnored()
    {
        Start("Keeper: A line that takes a good while to be typed out to its very end.; Keeper: It costs {0}. [format Price]");
        _game.Next();
        Assert.False(Line.IsTyping);
        // This tap follows the completing click at once, so it is the hasty one and must leave the
        // first line standing.
        _game.Tap();
        Assert.StartsWith("A line", Shown);

        _game.Next();
        Assert.Equal("It costs 3.", Shown);
    }

    [Theory]
    [InlineData("A line, typed at the usual pace!", 21)]
    [InlineData("...and this one slowly, all the way.", 5)]
    [InlineData(", this one too.", 5)]
    [InlineData("! and this one.", 5)]
    [InlineData("?", 1)]
    public void ALineIsTypedLetterByLetterAndFiveTimesSlowerToItsEndWhenItOpensWithAStopACommaOrABang(string line, int typedInASecond)
    {
        // The first letter shows at once and the others follow at the given interval. At 0.05
        // seconds, 1.03 seconds hold 20 intervals, which makes 21 letters; five times slower they
        // hold 4, which makes 5. The extra 0.03 keeps the check clear of the moment a letter
        // appears, and a one-letter line stops at 1.
        Line.Type(line, 0.05f);
        _game.Seconds(1.03f);

        Assert.Equal(typedInASecond, Line.Require<Text>().VisibleCharacters);
    }

    [Fact]
    public void ThePanelStandsOnlyWhileADialogueRunsAndListenersHearOfItsStartAndEndAfterTheCallbackLastToFirst()
    {
        Assert.Equal((0, false), (Panel.RootGroup.Alpha, Panel.RootGroup.BlocksRaycasts));
        Core.Instance.DialoguesManager.RegisterListener(new Listener("A"));
        Core.Instance.DialoguesManager.RegisterListener(new Listener("B"));
        Start("Keeper: a");
        Assert.Equal(["B+", "A+"], Events.Value);
        Assert.Equal((1, true), (Panel.RootGroup.Alpha, Panel.RootGroup.BlocksRaycasts));
        _game.TalkThrough();

        Assert.Equal(["B+", "A+", "ended", "B-", "A-"], Events.Value);
        // The panel is given half a second to go, since it need not be gone when the listeners
        // hear of the end.
        _game.Seconds(0.5f);
        Assert.Equal((0, false), (Panel.RootGroup.Alpha, Panel.RootGroup.BlocksRaycasts));
    }

    [Fact]
    public void TheHudGoesAtOnceAndNeitherAClickBeforeThePanelIsUpNorAnotherKeySkipsALine()
    {
        _game.Input.PointAt(new Vector2(200, 500));
        var hud = Core.Instance.UI.GetWindow<UIWindowBase>(Windows.TUTORIAL)!;
        Assert.True(hud.IsVisible());
        Start("Keeper: first; Keeper: second");
        Assert.False(hud.IsVisible() || Panel.Owner.Child("Box/Next")!.ActiveSelf);
        // The tap after 0.22 seconds comes too early to count, and Escape, pressed once the panel
        // is up, is no key for moving on. Either one taking effect would replace "first" or hide
        // the Next mark.
        _game.Seconds(0.22f);
        _game.Tap();
        _game.Seconds(0.5f);
        _game.Tap(Key.Escape);

        Assert.Equal(("first", true), (Shown, Panel.Owner.Child("Box/Next")!.ActiveSelf));
    }

    [Fact]
    public void AnAnswerThatTurnsUpUnderThePointerIsNotPickedByTheSameBurstOfClicks()
    {
        Start("Keeper: a; > Cat: x [do First]");
        _game.Seconds(0.5f);
        _game.Next();
        // Five clicks at steps of 0.2 seconds cover a whole second. Picking the answer would run
        // First, so an empty list proves that none of them got through.
        for (var clicks = 0; clicks < 5; clicks++)
        {
            _game.Seconds(0.2f);
            _game.Click(Panel.GetInChildren<UIAnswerElement>()!);
        }

        Assert.Empty(Events.Value);
    }

    [Fact]
    public void AMissingEdgeEndsTheDialogueAndFreesTheCat()
    {
        // The parser accepts a label that no row defines, and the connection then leads to no
        // node. The drag afterwards shows that the cat can be moved again.
        Start("Keeper: a; -> nowhere");
        _game.TalkThrough();
        _game.DragThrough(new Vector2(-14, -8));

        Assert.Equal(["ended"], Events.Value);
        Assert.Equal(-14, PlayerHands.Cat.X, 0.5f);
    }

    // The translation holds the place of the price, so the price is filled into the translated line.
    private const string Blink = "I can have you out of this level by the time you blink. Price in lives: {0}.";

    [Theory]
    [InlineData("EN", "Is it a box?", "Is it a box?")]
    [InlineData("DE", "Is it a box?", "Ist es ein Karton?")]
    [InlineData("EN", "Said in no sheet.", "Said in no sheet.")]
    [InlineData("DE", "Said in no sheet.", "#!#Said in no sheet.#!#")]
    [InlineData("DE", " | ", "")]
    [InlineData("DE", "", "...")]
    [InlineData("DE", "", "...", true)]
    [InlineData("DE", Blink, "Einmal blinzeln, und du bist aus dem Level raus. Preis in Leben: 3.", true)]
    [InlineData("EN", Blink, "I can have you out of this level by the time you blink. Price in lives: 3.", true)]
    [InlineData("DE", "Is it a box?", "Ist es ein Karton?", false, true)]
    [InlineData("DE", "Said in no sheet.", "#!#Said in no sheet.#!#", false, true)]
    [InlineData("DE", "", "", false, true)]
    public void ALineOrAnAnswerIsItsTranslationAMissingOneIsMarkedAndOnlyALineWithoutWordsIsAPause(
        string language, string texts, string shown, bool priced = false, bool answer = false)
    {
        Language.SwitchLanguage(language);
        // An empty argument becomes one empty text, which a line shows as "...". The argument " |
        // " becomes two empty texts, and the line then shows an empty string.
        var line = new DialogueTextNode
        {
            SpeakerId = "Keeper",
            Texts = texts.Length == 0 ? [""] : texts.Split('|', StringSplitOptions.TrimEntries),
            FormatedTextAsset = priced ? new Price() : null,
        };

        Assert.Equal(shown, answer ? new DialogueConnection { Text = texts, Replic = true }.GetText() : line.GetText());
    }

    [Theory]
    [InlineData("a | b")]
    [InlineData("a | b | c")]
    public void ALineOfSeveralTextsDrawsOneEachTimeItIsSaid(string texts)
    {
        var line = ScriptTests.Parse("Keeper: " + texts).Nodes[0];

        // Thirty draws make a missed text very unlikely: with even, independent draws from three
        // texts the chance is about 1 in 60,000. The texts are written in alphabetical order, so
        // the sorted draws can be compared with them directly.
        Assert.Equal(texts.Split(" | "), Enumerable.Range(0, 30).Select(_ => line.GetText()).Distinct().Order());
    }

    [Fact]
    public void AStepOntoANodeThatSaysNothingShowsNothingAndTheNextInputGoesOnFromIt()
    {
        var dialogue = ScriptTests.Parse("Keeper: a; Keeper: b");
        var silent = new StartNode();
        silent.OutConnections.Add(new DialogueConnection { Target = dialogue.Nodes[1] });
        // The silent node is put between the two lines, so the way runs from a to it and on to b.
        // The first Next therefore leaves "a" in view with the dialogue still running, and the
        // second reaches "b".
        dialogue.Nodes[0].OutConnections[0].Target = silent;
        Core.Instance.DialoguesManager.StartDialog(dialogue, () => Events.Value.Add("ended"));
        _game.Seconds(1);

        _game.Next();
        _game.Seconds(0.5f);
        Assert.Equal(("a", false), (Shown, Core.Instance.DialoguesManager.IsDialogueEnded()));
        _game.Next();
        _game.Seconds(0.5f);
        Assert.Equal("b", Shown);
        _game.TalkThrough();
        Assert.Equal(["ended"], Events.Value);
    }

    [Fact]
    public void ADialogueMayStartAnotherAsItEnds()
    {
        // The first dialogue's callback records nothing itself, so the single "ended" belongs to
        // the second one, which TalkThrough also plays to its end.
        Core.Instance.DialoguesManager.StartDialog(ScriptTests.Parse("Keeper: a"), () => Start("Cat: b [do First]"));
        _game.TalkThrough();

        Assert.Equal(["First", "ended"], Events.Value);
    }

    [Fact]
    public void ANewLevelLetsGoOfTheLastOnesPortraitsAndADeathDoesNot()
    {
        Core.Instance.LM.LoadLevel("level_002");
        _game.Seconds(2);
        Start("Keeper: a; Cat: b");
        _game.TalkThrough();
        Assert.Equal(["Keeper", "Cat"], Portraits());

        Core.Instance.LM.ReloadLevel();
        _game.Seconds(2);
        Assert.Equal(["Keeper", "Cat"], Portraits());

        Core.Instance.LM.LoadLevel("level_003");
        _game.Seconds(2);
        Assert.Empty(Portraits());
    }

    /// <summary>
    /// Portraits whose owner no longer exists are left out, so a list that turns empty means that
    /// they were let go.
    /// </summary>
    private static List<string> Portraits() =>
        [.. Panel.GetAllInChildren<UIDialogueTextSpeaker>(true).Where(portrait => portrait.Owner.Exists).Select(portrait => portrait.SpeakerId)];

    private static void Start(string script) =>
        Core.Instance.DialoguesManager.StartDialog(ScriptTests.Parse(script), () => Events.Value.Add("ended"));

    private sealed class Listener(string name) : IDialoguesListener
    {
        public void OnDialogStarted(DialogueBlueprint dialogue) => Events.Value.Add(name + "+");

        public void OnDialogEnded(DialogueBlueprint dialogue) => Events.Value.Add(name + "-");
    }

    private sealed class First : BaseDialogAction
    {
        public override void Execute() => Events.Value.Add(nameof(First));
    }

    private sealed class Second : BaseDialogAction
    {
        public override void Execute() => Events.Value.Add(nameof(Second));
    }

    private sealed class Price : BaseDialogueFormatedText
    {
        /// <summary>
        /// Fills the {0} of whatever text it is given, so the price lands in the translation when
        /// there is one.
        /// </summary>
        public override string GetFormatedText(string targetText) => string.Format(targetText, 3);
    }
}
