/*
 * Checks the windows around play: the HUD, the pause count-down, the game over with its scare, and
 * a boss's bars under the menu. Each test starts a game of its own with Play, which is disposed at
 * its end, and moves time on by frames, by seconds or until a condition holds. Timed behaviour is
 * mostly checked shortly before and shortly after the moment it is due, so changing a duration
 * means changing these numbers too.
 */
using Vorn.Bosses;
using Vorn.Flow.GameStates;
using Vorn.Flow.Names;
using Vorn.Sound;
using Vorn.Views;

namespace Vorn.Game.Tests.Views;

public sealed class PlayWindowsTests : WindowTest
{
    private static GameView Hud => Core.UI.GetWindow<GameView>(Windows.GAME)!;
    private static string LivesShown => Part<Text>(Hud, "Lives/Number").Value;

    [Fact]
    public void TheScoreIsHalfSeenAndGreenWhileTheBonusTimeRunsAndAWindowAskedForAsAnotherKindIsNone()
    {
        using var game = Play();
        // The last two digits, 80, are the alpha, about half.
        Assert.Equal(Color.Parse("00FF6C80"), Part<Text>(Hud, "Score").Color);
        Assert.Null(Core.UI.GetWindow<PauseView>(Windows.GAME));
    }

    [Fact]
    public void GainedLivesAreCountedUpButTheFirstAndLostOnesAreShownAtOnce()
    {
        using var game = Play();
        Hud.SetLifes(0, reset: true);
        // The first lives after a reset to 0 are shown at once, though 5 is a gain.
        Hud.SetLifes(5, reset: false);
        Assert.Equal("5", LivesShown);

        Hud.SetLifes(7, reset: false);
        Hud.SetLifes(8, reset: false);
        // The number is still on its way from 5 to 8, so a loss now meets a running count.
        game.Seconds(1.3f);
        Assert.Equal("7", LivesShown);
        Hud.SetLifes(3, reset: false);
        game.Seconds(1);
        // A second later the number is still 3, so the loss also ended the count, which would
        // otherwise have written over it.
        Assert.Equal("3", LivesShown);
    }

    [Fact]
    public void ACountOfGainedLivesHoldsThroughAPause()
    {
        using var game = Play();
        Hud.SetLifes(5, reset: true);
        Hud.SetLifes(7, reset: false);
        game.Tap(Key.Escape);
        // Long enough for the count to finish if it went on during the pause.
        game.Seconds(3);
        Assert.Equal("6", LivesShown);

        game.Tap(Key.Escape);
        // Play goes on only after the resume count-down, so the half second is measured from
        // there; the last step falls between 0.5 and 0.7 s.
        game.Until(() => !Core.GC.IsPaused);
        game.Seconds(0.5f);
        Assert.Equal("6", LivesShown);
        game.Seconds(0.2f);
        Assert.Equal("7", LivesShown);
    }

    [Fact]
    public void BrokenLivesSwapTheHeartForABrokenOneThatTwitchesIntoAnyOfFiveLooksAtEveryLoop()
    {
        using var game = Play();
        Hud.BrokeLifes(true);
        Assert.Equal((false, true), (Hud.Owner.Child("Lives/Whole")!.ActiveSelf, Hud.Owner.Child("Lives/Broken")!.ActiveSelf));

        foreach (var path in new[] { "Lives/Broken/Halves", "Lives/Broken/Echo" })
        {
            var twitch = Part<Animator>(Hud, path);
            var looks = Enumerable.Range(0, 200).Select(_ =>
            {
                // The end of a loop is raised by hand, 200 times, so all five looks turn up
                // without waiting for the animation.
                twitch.Require<AnimationFinishEventObserver>().OnFinishedAction!();
                return twitch.GetInt("stateNumber");
            });
            Assert.Equal([0, 1, 2, 3, 4], looks.Distinct().Order());
        }

        Hud.BrokeLifes(false);
        // Mending the lives takes the handler off, so no further twitch is chosen.
        Assert.Null(Part<AnimationFinishEventObserver>(Hud, "Lives/Broken/Halves").OnFinishedAction);
    }

    [Fact]
    public void TheFirstDragDimsTheHudAndStartsTheClockWhichAPauseHolds()
    {
        using var game = Play();
        game.Seconds(2);
        // Two seconds without a drag count for nothing.
        Assert.Equal(0, Core.Score.TotalGamePlaySeconds);

        // The dimming takes a second, most of it in the first quarter.
        game.Input.SetButton(true);
        game.Seconds(0.25f);
        // The alpha goes from 1 to 0.2 and is near its end after a quarter of the time.
        Assert.InRange(Hud.RootGroup.Alpha, 0.2f, 0.36f);
        game.Seconds(2.8f);
        Assert.Equal(0.2, Hud.RootGroup.Alpha, 3);
        game.Input.SetButton(false);
        game.Tap(Key.Escape);
        game.Seconds(5);
        game.Tap(Key.Escape);
        game.Seconds(2.9f);

        Assert.EndsWith(" 1", Part<Text>(Core.UI.GetWindow<PauseView>(Windows.PAUSE)!, "Plate/Seconds").Value);
        // Neither the five seconds of pause nor the 2.9 s of count-down are added to the three
        // seconds played.
        Assert.Equal(3, Core.Score.TotalGamePlaySeconds, 2);
        game.Seconds(0.2f);
        Assert.Equal((false, 1), (Core.GC.IsPaused, Hud.RootGroup.Alpha));
        Assert.Equal(ScoreOnHud(), Core.Score.LevelCurrentScore);
    }

    [Fact]
    public void TheResumeCountDownStepsEachRealSecondAndHoldsWhileTheGameIsAway()
    {
        using var game = Play();
        var count = Part<Text>(Core.UI.GetWindow<PauseView>(Windows.PAUSE)!, "Plate/Seconds");
        game.Tap(Key.Escape);
        game.Seconds(1);
        game.Tap(Key.Escape);
        Assert.EndsWith("| |</color> 3", count.Value);
        // Still 3 after 0.95 s and 2 after 1.05 s, so the step comes at the full second.
        game.Seconds(0.95f);
        Assert.EndsWith(" 3", count.Value);
        game.Seconds(0.1f);
        Assert.EndsWith(" 2", count.Value);

        game.Runtime.SetFocus(false);
        game.Seconds(4);
        // Four seconds away would be enough to end the count, but it stands at 1 and the game
        // stays paused. After the return another second has to pass: still paused at 0.9 s,
        // running at 1.1 s.
        Assert.Equal((true, true), (Core.GC.IsPaused, count.Value.EndsWith(" 1", StringComparison.Ordinal)));
        game.Runtime.SetFocus(true);
        game.Seconds(0.9f);
        Assert.True(Core.GC.IsPaused);
        game.Seconds(0.2f);
        Assert.Equal((false, 0), (Core.GC.IsPaused, Core.UI.GetWindow<PauseView>(Windows.PAUSE)!.RootGroup.Alpha));
    }

    [Fact]
    public void ACountDownShownAgainStartsOverAndEndsOnce()
    {
        using var game = Play();
        var pause = Core.UI.GetWindow<PauseView>(Windows.PAUSE)!;
        var ends = 0;
        pause.OnTimerFinished += () => ends++;
        game.Tap(Key.Escape);
        game.Tap(Key.Escape);
        game.Seconds(1.5f);

        Core.UI.ShowWindow(Windows.PAUSE);
        Assert.EndsWith(" 3", Part<Text>(pause, "Plate/Seconds").Value);
        // The first count-down would have ended by now, 4.4 s after its start, so no end so far
        // means the second replaced it.
        game.Seconds(2.9f);
        Assert.Equal((true, 0), (Core.GC.IsPaused, ends));
        // Leaves time for a second end to come, so the count of one is certain.
        game.Seconds(3.2f);
        Assert.Equal((false, 1), (Core.GC.IsPaused, ends));
    }

    [Fact]
    public void AtGameOverOnePressSkipsTheCountAndTheNextRestarts()
    {
        using var game = Play();
        // The lines of the game over window are expected in English below, although German is
        // chosen.
        Language.SwitchLanguage("DE");
        var view = Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!;
        // A finished level gives the run a total above nothing to count up to.
        Core.Score.LevelCompleted(() => { });
        var total = Core.Score.TotalPlayerScore;

        // The window has two sound sources; the one that is not its source field plays while the
        // score counts.
        var counting = view.Owner.Components.OfType<AudioSource>().Single(source => source != view.source);

        Core.PlayerController.RemoveLives(Lives);
        game.Until(() => view.TakesKeys);
        Assert.True(counting.IsPlaying && view.source is { IsPlaying: true, Loop: true });

        // A second key that goes down in the very next frame is taken for the same press.
        game.Input.SetKey(Key.Space, true);
        game.Frames();
        game.Input.SetKey(Key.MouseLeft, true);
        game.Frames();
        game.Input.SetKey(Key.Space, false);
        game.Input.SetKey(Key.MouseLeft, false);
        game.Frames();
        // Still playing, so the two keys together skipped the count but did not restart the game.
        Assert.True(view.source.IsPlaying);
        // The skip puts the whole total there, padded to seven digits: 1234 would read 0001234.
        Assert.Equal(($"SCORE: {total:D7}", States.GAME_OVER), (Part<Text>(view, "Score").Value, Core.SM.CurrentId));
        Assert.StartsWith("BEST:   0", Part<Text>(view, "Best").Value);
        Assert.False(counting.IsPlaying);

        // The skip brings up the best score and the prompt for the next key.
        game.Frames(2);
        Assert.Equal(1, view.Owner.Child("Best")!.Alpha);
        Assert.InRange(view.Owner.Child("Prompt")!.Alpha, 0.5f, 1);
        game.Tap();
        Assert.False(view.source.IsPlaying || view.source.Loop);
        game.Until(() => Core.SM.CurrentId == States.TUTORIAL, 1);

        // The restart gives back ten lives and leaves neither the window running nor its black
        // screen.
        Assert.Equal((10, false, false), (Lives, view.IsRunning, view.blackScreen.ActiveSelf));
    }

    [Fact]
    public void ANewRunCountsItsGameOverScoreFromNothing()
    {
        using var game = Play();
        var view = Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!;
        // Two levels now and one in the next run, so the second total is smaller than what the
        // window last showed.
        Core.Score.LevelCompleted(() => { });
        Core.Score.LevelCompleted(() => { });
        Core.PlayerController.RemoveLives(Lives);
        game.Until(() => view.IsSkiped);

        // What a new run that has scored a little less by its own game over asks of the window.
        Core.Score.ResetScore();
        Core.Score.LevelCompleted(() => { });
        view.Show();
        // Raised by hand in place of the animation, which starts the counting at this point.
        view.layoutAnim.Require<AnimationFinishEventObserver>().Scoring();
        game.Frames(10);

        Assert.False(view.IsSkiped);
        // A count carried over from the first run would already be past the smaller total and so
        // be finished within these ten frames.
        Assert.NotEqual($"SCORE: {Core.Score.TotalPlayerScore:D7}", Part<Text>(view, "Score").Value);
    }

    // The ending whitens the screen, and the window clears it again over two seconds as it comes.
    [Theory]
    [InlineData(0, -176)]
    [InlineData(4, -20)]
    public void TheGameOverMarksTheSlotWhereTheRunEndedClearsTheScreenAndCountsUpToTheTotalInASecondAndAHalf(int slot, float x)
    {
        using var game = Play();
        var view = Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!;
        var white = () => Core.refs.Grayscale.material.GetFloat(MaterialConstants.FADE_IN_ID);
        Core.Score.LevelCompleted(() => { });
        var total = Core.Score.TotalPlayerScore;
        // With a smaller total, rounding could push the halfway score out of the range checked
        // below.
        Assert.True(total >= 100);
        Core.LR.GetLevel(slot);

        Core.PlayerController.RemoveLives(Lives);
        game.Until(() => view.IsRunning);
        Assert.InRange(white(), 0.98f, 1);
        Assert.Equal("SCORE: 0000000", Part<Text>(view, "Score").Value);
        game.Seconds(1);
        // One of the two seconds has passed, so about half of the white is left.
        Assert.InRange(white(), 0.45f, 0.55f);
        game.Until(() => view.TakesKeys);
        // The mark moves 39 for each slot: -176 at slot 0, and four slots further -20.
        Assert.Equal(x, view.Owner.Child("Chain/Blood")!.Transform.LocalPosition.X);
        game.Seconds(0.75f);
        Assert.Equal((false, 0), (view.IsSkiped, white()));
        // Half of the 1.5 s has passed, so about half the total is shown.
        Assert.InRange(int.Parse(Part<Text>(view, "Score").Value["SCORE: ".Length..]), total * 0.45, total * 0.55);
        game.Seconds(0.8f);

        // IsSkiped also becomes true when the count runs out by itself, with no key pressed.
        Assert.Equal((true, $"SCORE: {total:D7}"), (view.IsSkiped, Part<Text>(view, "Score").Value));
    }

    [Fact]
    public void WithBrokenLivesAScareComesBeforeTheGameOverWindow()
    {
        using var game = Play();
        var view = Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!;
        var video = Core.refs.VideoPlayer;
        Core.PlayerController.IsLifesBroken = true;
        Core.GC.BrokeLifes();

        Core.PlayerController.RemoveLives(Lives);
        game.Until(() => Stage.ActiveScene.Name == LevelsConstans.LEVEL_EMPTY);

        // The scare waits half a second of game time once the level is gone.
        var frames = 0;
        // The limit of 120 frames ends the loop if the video never starts, and the range below
        // then fails.
        for (; !video.VideoPlayer.IsPlaying && frames < 120; frames++)
            game.Frames(1);
        // Half a second at 60 frames a second is 30 frames, with a little room on either side.
        Assert.InRange(frames, 28, 31);
        Assert.False(view.IsRunning);

        // The scare plays on a screen that no longer looks broken.
        var post = Core.refs.Grayscale.material;
        Assert.Equal((0, 0), (Core.refs.CameraAnimator.GetFloat(AnimatorConstants.BROKEN_HASH_UPPER), post.GetFloat(MaterialConstants.BREAK_SCREEN_ID)));
        game.Until(() => view.IsSkiped);
        // Once the count is over the video has stopped, and the window stands on its black screen.
        Assert.Equal((false, true), (video.IsRunning, view.blackScreen.ActiveSelf));
        game.Tap();
        game.Until(() => Core.SM.CurrentId == States.TUTORIAL, 1);

        Assert.Equal((10, false), (Lives, Core.PlayerController.IsLifesBroken));
    }

    [Fact]
    public void EitherScareMayComeAtABrokenGameOver()
    {
        HashSet<string> scares = [];
        List<VideoClip> all = [];
        // Which scare comes depends on the seed, so games are played with seeds 1 to 6 until two
        // different ones were seen.
        for (var seed = 1; seed <= 6 && scares.Count < 2; seed++)
        {
            using var game = Play(seed: seed);
            all = Core.UI.GetWindow<GameOverView>(Windows.GAME_OVER)!.screamersVideo;
            // Attached before the lives are taken, so the start of the video cannot be missed.
            Core.refs.VideoPlayer.OnStartPlayingVideo += clip => scares.Add(clip.Name);
            Core.PlayerController.IsLifesBroken = true;
            Core.PlayerController.RemoveLives(Lives);
            game.Until(() => Core.refs.VideoPlayer.VideoPlayer.IsPlaying);
        }

        Assert.Equal(all.Select(clip => clip.Name).Order(), scares.Order());
    }

    [Fact]
    public void ALevelLoadedAnewAtADeathKeepsItsMusicBrokenAndItsTurretsFiring()
    {
        using var game = Play("level_015");
        var before = Stage.Find<Bitcrusher>();
        // Only turrets that are active before the death count, so those that start switched off do
        // not disturb the comparison.
        var turrets = Stage.FindAll<Turret>().FindAll(turret => turret.turret_active);
        Core.PlayerController.IsLifesBroken = true;
        Core.GC.BrokeLifes();

        Core.PlayerController.KillPlayer(null, true);
        game.Seconds(3);

        var crusher = Stage.Find<LevelSondsController>()!.GetInChildren<Bitcrusher>()!;
        // A different object proves that the level was really loaded anew and not just reset.
        Assert.NotSame(before, crusher);
        Assert.True(crusher.Enabled);
        var firing = Stage.FindAll<Turret>().FindAll(turret => turret.turret_active);
        Assert.Equal(turrets.Count, firing.Count);
        // Without this, a level with no active turret would pass with zero on both sides.
        Assert.NotEmpty(firing);
        // None of the firing turrets is one from before, so the new ones were started after the
        // load.
        Assert.Empty(firing.Intersect(turrets));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMenuHidesABossesBarsAndLeavesThemAsItFoundThem(float alpha)
    {
        using var game = Play("WORLD 1-BOSS");
        var bars = Stage.Find<SceneHandlerBase>()!.HealthCanvasGroup!;
        // Started at both ends: with 1 the bars have to come back, and with 0 closing the menu
        // must not bring up bars that were hidden before.
        bars.Alpha = alpha;

        game.Tap(Key.Escape);
        Assert.Equal(0, bars.Alpha);
        game.Tap(Key.Escape);
        // Checked right after Escape, so the bars are back without waiting for the resume
        // count-down.
        Assert.Equal(alpha, bars.Alpha);
    }

    private static int ScoreOnHud() => int.Parse(Part<Text>(Hud, "Score").Value);
}
