/*
 * Checks two things the level manager does around loading: holding a scene back until it is let
 * in, and running a level forward at high speed before play begins. The hold tests use a bonus
 * strike scene and follow it from request through activation to unloading. The run-forward tests
 * call GetRandomFrame and watch its callback and Time.Scale, which is raised for the run and has
 * to come back afterwards.
 */
using Vorn.Game.Tests.Flow;
using Vorn.Game.Tests.Helpers;
using Vorn.Helpers.Icarus;
using Vorn.Tools;

namespace Vorn.Game.Tests.Levels;

public sealed class HeldLoadTests
{
    private const string Strike = "level_Bonus_Icarus_Strike";

    [Fact]
    public void A_held_scene_is_asked_for_once_and_comes_in_only_when_let_in()
    {
        using var run = FlowRun.In();
        var levels = run.Core.LM;
        int called = 0;
        levels.LoadDeactivatedLevelAsync(Strike, LoadMode.Additive, () => called++);
        levels.LoadDeactivatedLevelAsync(Strike, LoadMode.Additive, () => called++);
        run.Seconds(2);
        // Both callers hear that the scene is ready, although it is not in the stage yet.
        Assert.Equal((2, true, false), (called, levels.IsLoadedSceneReadyForActivate(Strike), Stage.IsLoaded(Strike)));

        levels.ActivateLoadedScene(Strike);
        run.Until(() => Stage.IsLoaded(Strike));
        Assert.False(levels.IsLoadedSceneReadyForActivate(Strike));
        // Inactive objects count too, so a second copy brought in by the second request would show
        // up here.
        Assert.Single(Stage.FindAll<IcarSceneHandler>(includeInactive: true));

        // Nothing is held any more, so this call has no scene to let in; the unload after it still
        // has to remove the one already in the stage.
        levels.ActivateLoadedScene(Strike);
        levels.UnLoadDeactivatedLevelAsync(Strike);
        run.Until(() => !Stage.IsLoaded(Strike));
    }

    [Fact]
    public void A_boss_level_leaves_a_held_strike_scene_to_its_holder()
    {
        using var run = HelpedRun.In(null, HelpersManager.HelpersIds.Icarus);
        var levels = run.Core.LM;
        levels.LoadDeactivatedLevelAsync(Strike, LoadMode.Additive);
        levels.CurrentLevelID = LevelsConstans.BOSS_LEVEL_ID;
        levels.LoadLevel("WORLD 1-BOSS");
        run.UntilPlaying();
        run.Seconds(2);
        Assert.Equal(("WORLD 1-BOSS", false), (Stage.ActiveScene.Name, Stage.IsLoaded(Strike)));

        // The hold has to outlive the change of level: its holder can still let the scene in
        // afterwards.
        levels.ActivateLoadedScene(Strike);
        run.Until(() => Stage.IsLoaded(Strike));
    }

    [Theory]
    [InlineData("WORLD 1-BOSS", LevelDeathMecanics.ResetPlayerPosition, true)]
    [InlineData("level_000", LevelDeathMecanics.ResetPlayerPosition, true)]
    [InlineData(null, LevelDeathMecanics.LevelRestart, true)]
    [InlineData(null, LevelDeathMecanics.ResetPlayerPosition, false)]
    public void Only_an_ordinary_level_that_a_death_does_not_reload_runs_forward_before_play(
        string? levelId, LevelDeathMecanics mecanics, bool atOnce)
    {
        using var run = new HeadlessGame();
        GameStart.BeginAsRun(FlowRun.FirstLevel);
        run.UntilPlaying();
        var level = run.Core.LM.CurrentLevel;
        // A null id in the data keeps the level's own, which makes it an ordinary level.
        level.levelId = levelId ?? level.levelId;
        level.steps = [new level_step { DeathMecanics = mecanics }];
        var started = false;

        run.Core.LM.GetRandomFrame(() => started = true);
        // Levels that skip the run call back inside GetRandomFrame and keep the normal pace; the
        // others are left at a hundredfold pace with the callback pending.
        Assert.Equal((atOnce, atOnce ? 1 : 100), (started, Time.Scale));
        // At that pace the longest run, nine seconds, takes about 0.09 seconds, which fits into
        // seven frames at sixty a second.
        run.Frames(7);
        Assert.Equal((true, 1f), (started, Time.Scale));
    }

    [Fact]
    public void A_run_forward_lasts_one_step_more_than_a_whole_number_of_seconds_from_none_to_nine()
    {
        using var run = new HeadlessGame();
        GameStart.BeginAsRun(FlowRun.FirstLevel);
        run.UntilPlaying();
        var counter = new SceneObject("Steps").Add(new StepCounter());
        List<int> lengths = [];
        // The length is drawn at random, so forty runs are made to meet all ten lengths, from 1
        // step through 61 up to 541.
        for (var start = 0; start < 40; start++)
        {
            var (from, done) = (counter.Steps, false);
            run.Core.LM.GetRandomFrame(() =>
            {
                // The counter came after the level manager, so it has not yet seen the step that completes.
                done = true;
                lengths.Add(counter.Steps - from + 1);
            });
            run.Until(() => done);
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(seconds => seconds * 60 + 1), lengths.Distinct().Order());
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void PhysicsStep() => Steps++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_asked_for_during_a_run_forward_takes_its_call_and_the_pace_comes_back_once_it_ends(bool atOnce)
    {
        using var run = FlowRun.In();
        run.Core.GC.FinishLevel();
        run.PressOnTo(States.GAME);
        var levels = run.Core.LM;
        var scale = Time.Scale;
        var called = "";

        levels.GetRandomFrame(() => called += "first ");
        // Makes the level one that needs no run, so the second request calls back at once while
        // the first run is still going.
        if (atOnce)
            levels.CurrentLevel.steps[levels.LevelStep].DeathMecanics = LevelDeathMecanics.LevelRestart;
        levels.GetRandomFrame(() => called += "second ");
        Assert.Equal(atOnce ? "second " : "", called);

        // Long enough for the longest run to end, so a first callback that was merely late would
        // show up here.
        run.Seconds(0.2f);
        Assert.Equal(("second ", scale), (called, Time.Scale));
    }
}
