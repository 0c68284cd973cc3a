/*
 * Starts the Cerberus level by each of three routes and checks when its camera leaves for the
 * maze. A direct start must have begun by the time the handler appears. The two run routes must
 * wait behind their view until OnFramesShowLevel fires, and must have begun once it has.
 */
using Vorn.Bosses.Cerberus;
using Vorn.Game.Tests.Flow;
using Vorn.Tools;

namespace Vorn.Game.Tests.Bosses;

/// <summary>When a boss level takes its first step: for Cerberus, the shot down the maze.</summary>
public sealed class BossLevelEntryTests
{
    public enum Entry
    {
        Direct,
        RunBehindTheCard,
        RunThroughTheScores,
    }

    // In a run the level must not start behind the frames, where the player cannot see it; a direct start does not wait.
    [Theory]
    [InlineData(Entry.Direct)]
    [InlineData(Entry.RunBehindTheCard)]
    [InlineData(Entry.RunThroughTheScores)]
    public void ABossLevelTakesItsFirstStepAsItsFramesOpenUnlessStartedDirectly(Entry entry)
    {
        using var run = new HeadlessGame();
        if (entry == Entry.Direct)
            run.Begin(LevelsConstans.WORLD_FIRST_BOSS);
        else if (entry == Entry.RunBehindTheCard)
            GameStart.BeginAsRun(LevelsConstans.WORLD_FIRST_BOSS);
        else
        {
            GameStart.BeginAsRun(FlowRun.FirstLevel);
            run.UntilPlaying();
            // Finishing under the last level ID sends the run on to the boss by way of the splash
            // view, with no other level played.
            run.Core.LM.CurrentLevelID = LevelsConstans.MAX_GAME_LEVEL_ID;
            run.Core.GC.FinishLevel();
        }

        run.Until(() =>
        {
            // Space goes down for one frame in fifteen and is up for the rest, so each is a new
            // press and not a held key.
            run.Input.SetKey(Key.Space, Time.Frame % 15 == 0);
            return run.Core.LM.sceneHandler is CerberusHandler;
        }, seconds: 60);
        run.Input.SetKey(Key.Space, false);
        var handler = (CerberusHandler)run.Core.LM.sceneHandler!;
        Assert.Equal(entry == Entry.Direct, Begun(handler));
        if (entry == Entry.Direct)
            return;

        var revealed = false;
        UIWindowBase frames = entry == Entry.RunBehindTheCard
            ? run.Core.UI.GetWindow<TutorialFinishView>(Windows.TUTORIAL_FINISH)!
            : run.Core.UI.GetWindow<SplashView>(Windows.SPLASH)!;
        if (frames is TutorialFinishView card)
            card.OnFramesShowLevel += () => revealed = true;
        else
            ((SplashView)frames).OnFramesShowLevel += () => revealed = true;

        Assert.True(frames.IsVisible());
        run.Until(() =>
        {
            // Checked inside the wait, so a first step taken too early fails here and not only at
            // the end.
            Assert.True(revealed || !Begun(handler), "The level began behind the frames.");
            return revealed;
        });
        Assert.True(Begun(handler));
    }

    private static bool Begun(CerberusHandler handler) =>
        handler.camAnimator!.GetInt(AnimatorConstants.STEP_HASH) == (int)CerberusHandler.Shot.Maze;
}
