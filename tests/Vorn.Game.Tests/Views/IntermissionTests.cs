/*
 * Drives the score screen that follows a level: its counting, the lives it pays, its keys and
 * buttons, and the way on to the next level, the hub or the titles. Tests of the flow finish a
 * level and usually wait through FinishAndWait, while tests of the counting use Score, which
 * replaces the results with made-up ones. Both wait until the view takes keys, since input is
 * meant for it from then on. Outcomes are read from the view's parts, the lives and the state
 * machine.
 */
using Vorn.Flow.GameStates;
using Vorn.Scoring;
using Vorn.Tools;
using Vorn.Views;
using Vorn.Views.Intermission;
using Vorn.Views.Menu;

namespace Vorn.Game.Tests.Views;

public sealed class IntermissionTests : WindowTest
{
    private const string Boss = "WORLD 1-BOSS";

    /// <summary>
    /// Fetched at each use, so it belongs to the run of the current test.
    /// </summary>
    private static SplashView View => Core.UI.GetWindow<SplashView>(Windows.SPLASH)!;

    [Fact]
    public void CountingFrom150To450GivesTwoLivesAndFillsASixthOfTheBar()
    {
        // 150 + 300 makes 450, worth two lives on top of the ten at the start. A sixth of the bar
        // fits a span from 400 to the target of 700, as 50 is a sixth of 300.
        using var game = Score(from: 150, gain: 300);

        game.Until(() => View.Tally.IsFinished);

        Assert.Equal(12, Lives);
        Assert.Equal(58.3, Part<RectTransform>(View, "Layout/Board/Meter/Fill").Size.X, 1);
        Assert.Equal("SCORE: 0000450", Part<Text>(View, "Layout/Board/Score").Value);
        Assert.Equal("700", Part<Text>(View, "Layout/Board/Meter/Target").Value);
        // Further time must not pay the same lives again.
        game.Seconds(3);
        Assert.Equal(12, Lives);
    }

    [Fact]
    public void ASkipShowsTheTotalAndPaysLivesOneByOneUntilPlayPaysTheRest()
    {
        using var game = Score(from: 0, gain: 1200);

        // 1200 points are worth five lives. The first key shows the total with one life paid, the
        // second leaves the screen open while a further life comes in, and the third pays the
        // remaining three and closes the input.
        game.Tap(Key.Escape);
        Assert.Equal(("SCORE: 0001200", 11), (Part<Text>(View, "Layout/Board/Score").Value, Lives));
        game.Tap(Key.Escape);
        Assert.True(View.TakesKeys);
        game.Seconds(0.7f);
        Assert.Equal(12, Lives);
        game.Tap(Key.Escape);
        Assert.Equal((false, 15), (View.TakesKeys, Lives));
    }

    [Theory]
    [InlineData(false, 540)]
    [InlineData(true, 900)]
    public void TheBossWinCountTakesFiveSecondsAndASkipOnlyEndsIt(bool skip, int standsAtTwoSeconds)
    {
        using var game = Score(from: 300, gain: 0);
        var shown = () => Part<Text>(View, "Layout/BossWin/WinScore").Value;

        // Ends the count begun by Score, so that the boss count is the one that runs.
        View.Tally.Stop();
        View.WinBossScoreCounter(900);
        // Two of five seconds cover 40 percent of the way from 300 to 900, which is 540. A skip
        // jumps to 900. The margin of 10 allows for whole frames.
        game.Seconds(2);
        if (skip)
            View.Tally.Skip();
        game.Frames(2);
        Assert.InRange(int.Parse(shown()[^7..]), standsAtTwoSeconds - 10, standsAtTwoSeconds + 10);

        // Brings the time past five seconds. The board must still show 300, as the boss count has
        // a line of its own.
        game.Seconds(3.2f);
        Assert.Equal(("SCORE: 0000900", "SCORE: 0000300"), (shown(), Part<Text>(View, "Layout/Board/Score").Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterABossTheBossWinLinesCountTheNewTotalInFiveSecondsAndASkipEndsOnlyThat(bool skip)
    {
        using var game = Play(Boss);
        var before = Core.Score.Score;
        Core.GC.FinishLevel();
        game.Until(() => View.TakesKeys);
        // Read once the view takes keys, when the level's gain is already part of the score.
        var total = Core.Score.Score;
        var shown = () => int.Parse(Part<Text>(View, "Layout/BossWin/WinScore").Value[^7..]);
        var buttons = () => Part<Button>(View, "Layout/Buttons/Play").Owner.ActiveInHierarchy;

        game.Seconds(2);
        Assert.True(Part<Text>(View, "Layout/BossWin/WinScore").Owner.ActiveInHierarchy);
        // After two of five seconds about 0.4 of the gain should be counted, and the bounds leave
        // a tenth on either side.
        Assert.InRange(shown(), before + (total - before) * 0.3, before + (total - before) * 0.5);
        if (skip)
            game.Tap(Key.Space);
        // Without a skip this makes 5.5 s in all, past the end of the count. After a skip half a
        // second has to be enough for the buttons to appear.
        game.Seconds(skip ? 0.5f : 3.5f);

        Assert.Equal((total, true), (shown(), buttons()));
        Assert.StartsWith("BEST", Part<Text>(View, "Layout/BossWin/WinBest").Value);

        // The meter may still count the lives beneath: the first key skips it, as on any score screen.
        game.Tap(Key.Space);
        game.Tap(Key.Space);
        game.Until(() => !View.IsVisible());
        Assert.Equal(States.SEVEN_SEALS, Core.SM.CurrentId);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(0.4f, 13)]
    [InlineData(0.5f, 13)]
    public void SurvivingBrokenLivesPaysThreeOnceItsRowWasShown(float skipAfter, int lives)
    {
        // 90 points earn no life, so the three extra ones come from the survival row. A key at 0 s
        // comes before that row and leaves 10 lives, while one at 0.4 s finds it shown and gives
        // 13.
        using var game = Score(from: 0, gain: 90, survived: true);

        game.Seconds(skipAfter);
        game.Tap(Key.Space);
        game.Seconds(3);

        Assert.Equal(lives, Lives);
    }

    [Theory]
    [InlineData("WORLD 1", true, false)]
    [InlineData("INNERWORLD", true, true)]
    [InlineData("HELL", false, false)]
    public void TheScoreScreenPlaysItsMusicButInHellAndShowsTheHelpersHalfASecondAfterTheBackdropBeyondTheFirstWorld(
        string world, bool music, bool helpers)
    {
        using var game = Play();
        var scenery = View.Scenery.Owner;
        // The world and the won helper are set before the level is finished, so that the score
        // screen is built from them.
        Core.LR.CurrentWorldId = world;
        Core.Saves.SavesData.Helpers.UnlockHelper(HelpersManager.HelpersIds.Ric);
        Core.GC.FinishLevel();
        game.Until(() => scenery.Child("Stand")!.Children.Any(backdrop => backdrop.ActiveSelf));
        Assert.Equal(music, scenery.Require<AudioSource>().IsPlaying);
        // 0.45 s and then 0.1 s more lie on either side of the half second at which the helpers
        // appear.
        game.Seconds(0.45f);
        Assert.False(scenery.Child("Helpers")!.ActiveSelf);
        game.Seconds(0.1f);

        Assert.Equal(helpers, scenery.Child("Helpers")!.ActiveSelf);

        // Only a helper that was won stands lit.
        var lit = (string helper) => scenery.Child($"Helpers/{helper}/Float/Sparks")!.ActiveSelf;
        if (helpers)
            Assert.Equal((true, false), (lit("Ric"), lit("Spirit")));
    }

    [Fact]
    public void PlayLeadsThroughTheProgressionBarIntoTheNextLevel()
    {
        using var game = Play();
        var slot = Core.LM.CurrentLevelID;
        FinishAndWait(game);
        Assert.False(Core.GC.canPause);

        // Opens the question about restarting, which Escape must close without leaving the score
        // screen, so that Play still works afterwards.
        game.Click(Part<Button>(View, "Layout/Buttons/Restart"));
        game.Tap(Key.Escape);
        Assert.True(View.TakesKeys);
        game.Click(View.PlayButton);
        game.Until(() => View.Progression.IsRunning);
        // Slots lie 39 apart and start at -176, so slot 0 stands at -176 and slot 9 at 351 - 176 =
        // 175.
        Assert.Equal(slot * 39 - 176, Part<Animator>(View, "Progression/Chain/Marker").Transform.LocalPosition.X);
        game.Until(() => !View.IsVisible());

        Assert.Equal((States.GAME, slot + 1), (Core.SM.CurrentId, Core.LM.CurrentLevelID));
        Assert.True(Core.GC.canPause && Core.GC.LevelStarted && Core.PlayerController.mouseDrag.canDrag && Mouse.Locked);
        Assert.False(View.Progression.Owner.ActiveSelf);
    }

    [Fact]
    public void TheBarStepsForASecondAndAHalfBeforeTheNextLevelLoadsAndTheMarkerStandsOnTheLevelPlayed()
    {
        using var game = Play();
        var slot = Core.LM.CurrentLevelID;
        FinishAndWait(game);
        float? shown = null, switched = null;

        game.Tap(Key.Space);
        // Each variable keeps the first time at which its condition held, since ??= writes only
        // while it is null. The wait ends as soon as the level number changes.
        game.Until(() =>
        {
            shown ??= View.Progression.IsRunning ? Time.Now : null;
            switched ??= Core.LM.CurrentLevelID != slot ? Time.Now : null;
            return switched != null;
        });

        // The sum is 1.55 s, and the tolerance of 0.02 is a little more than one frame at 60 a
        // second.
        Assert.Equal(0.35f + 1.2f, (float)(switched - shown)!, 0.02f);

        // The marker stands on the slot of the level just played: the first at -176, the boss's at 175.
        var marker = Part<Animator>(View, "Progression/Chain/Marker").Transform;
        Assert.Equal([new(-176, 0, 0), new(175, 0, 0)], new[] { 0, 9 }.Select(id => { View.Progression.Show(id); return marker.LocalPosition; }));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThePauseButtonComesBackWithTheHudOfTheNextLevel(int seed)
    {
        using var game = Play(seed: seed);
        // The level must be finished and its count skipped first, so that the next key means play.
        FinishAndWait(game);
        game.Tap(Key.Space);
        game.Until(() => !View.IsVisible() && Core.GC.LevelStarted);

        Assert.True(Core.UI.GetWindow<GameView>(Windows.GAME)!.IsVisible());
        Assert.True(Core.UI.GetWindow<MenuButtonVeiw>(Windows.BACK_GAME_UI)!.IsVisible());
    }

    [Fact]
    public void AConfirmedRestartStartsOverAndKeepsTheBestScore()
    {
        using var game = Play();
        FinishAndWait(game);
        var best = Core.Score.Score;

        game.Click(Part<Button>(View, "Layout/Buttons/Restart"));
        game.Click(Part<Button>(View, "Popups/Restart/Yes"));
        game.Until(() => Core.SM.CurrentId == States.TUTORIAL);
        // Clears the running scores, so that the best score compared below has to be the one that
        // was kept. The check that it is above zero stops an empty result from passing.
        Core.Score.Score = 0;
        Core.Score.VirtualBestScore = 0;

        Assert.True(best > 0);
        Assert.Equal((0, best, false), (Core.Score.TotalPlayerScore, Core.Score.BestScore, View.IsVisible()));
    }

    [Theory]
    [InlineData(HelpersManager.HelpersIds.Spirit, States.SEVEN_SEALS, "level_000")]
    [InlineData(HelpersManager.HelpersIds.Ric, States.RICK, "level_Bonus_Ric")]
    public void ABossLevelLeadsToTheHubAndOnceRicIsWonToHisRun(HelpersManager.HelpersIds won, States state, string scene)
    {
        using var game = Play(Boss);
        // Unlocked before the level is finished, because the way on depends on it: Ric leads to
        // his bonus run, Spirit straight to the hub.
        Core.Saves.SavesData.Helpers.UnlockHelper(won);
        FinishAndWait(game);

        game.Tap(Key.Space);
        game.Until(() => !View.IsVisible());

        Assert.Equal((state, scene), (Core.SM.CurrentId, Stage.ActiveScene.Name));
        Assert.True(Core.GC.LevelStarted && Core.PlayerController.IsVisible() && !Core.PlayerController.mouseDrag.IsDragLocked);
        // His run has to end in the hub too. In the other case this already holds and the wait
        // ends at once.
        game.Until(() => Core.SM.CurrentId == States.SEVEN_SEALS);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 60)]
    public void TheLastBossLeadsThroughTheTitlesIntoANewGame(bool skip, float seconds)
    {
        using var game = Play(Boss);
        // Turns the first world's boss into the last one, and must come before FinishLevel, which
        // starts the way to the titles.
        Core.LR.CurrentWorldId = "HELL";
        List<States> entered = [];
        // Subscribed before the level ends, so that a detour through a further state would show up
        // in the list.
        Core.SM.OnStateSwitched += _ => entered.Add(Core.SM.CurrentId);
        List<string> log = [];
        game.Runtime.Logged += (_, line) => log.Add(line);
        Core.GC.FinishLevel();
        game.Until(() => View.titles_layoutAnim.IsRunning);

        if (skip)
            game.Tap(Key.Escape);
        // With a skip the titles have one second to give way, and without one they may run for up
        // to sixty.
        game.Until(() => Core.SM.CurrentId != States.SPLASH, seconds);
        game.Seconds(1);

        Assert.Equal((States.SEVEN_SEALS, false), (Core.SM.CurrentId, View.IsVisible()));
        Assert.Equal([States.SPLASH, States.SEVEN_SEALS], entered);

        // The new game loads the blank scene behind the titles once more, which must not set them going again.
        Assert.Single(log, line => line == "Show tittles");
        Assert.Single(log, line => line == "restart game");
        Assert.True(Core.Score.BestScore > 50000);
    }

    private static void FinishAndWait(HeadlessGame game)
    {
        // The tap skips the counting and the half second lets the screen settle, so the caller's
        // next key or click is taken as a choice and not as another skip.
        Core.GC.FinishLevel();
        game.Until(() => View.TakesKeys);
        game.Tap();
        game.Seconds(0.5f);
    }

    /// <summary>A score screen that has just begun to count made-up results.</summary>
    private static HeadlessGame Score(int from, int gain, bool survived = false)
    {
        var game = Play();
        // Finishing a real level brings up the view, and ResetSplash then clears it for the
        // made-up results.
        Core.GC.FinishLevel();
        var results = new Dictionary<string, int> { [ScoreConstants.SCORE_LEVEL_BONUS_COMPLETE_WORLD] = from };
        View.ResetSplash();
        // The first Prepare sets the starting total and the second adds the gain to it: 150 on 0,
        // then 300 on 150, makes 450. Both use one dictionary, so its entry is overwritten between
        // the calls.
        View.Tally.Prepare(results, 0);
        results[ScoreConstants.SCORE_LEVEL_BONUS_COMPLETE_WORLD] = gain;
        // The row is worth no points, so the lives it pays come from its presence in the results.
        if (survived)
            results[ScoreConstants.SCORE_LEVEL_BONUS_SURVIVE] = 0;
        View.Tally.Prepare(results, from);
        game.Until(() => View.TakesKeys);
        return game;
    }
}
