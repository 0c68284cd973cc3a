/*
 * Ends the intermission after a boss. LeaveWorld runs on the frames' load cue and picks the next
 * level by whether the Ric helper is unlocked. After the boss of HELL, ShowTitles runs in place of
 * the score, and RestartGame follows when the titles' animation finishes or SkipKey is pressed.
 */
namespace Vorn.Views.Intermission;

// Where the intermission leads after a boss: out of the world, or into the titles and a new game.
public sealed partial class SplashState
{
    private static AnimationFinishEventObserver Titles => View.titles_layoutAnim.Require<AnimationFinishEventObserver>();

    private static void LeaveWorld()
    {
        View.Scenery.Hide();
        Core.refs.ResetFadeAndShake();
        AnalyticsManager.Instance.FinishEpisodeEvent();
        if (Core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Ric))
            Core.LM.LoadAndEnter(LevelsConstans.LEVEL_BONUS_RIC, States.RICK);
        else
            Core.LM.LoadAndEnter(LevelsConstans.LEVEL_SEVEN_SEALS, States.SEVEN_SEALS);
        View.framesAnim.SetBool("IsLevelLoaded", true);
    }

    private void ShowTitles()
    {
        Log.Error("Show tittles");
        View.SetActiveCursor(false);
        View.UpdateScores();
        View.framesAnim.SetTrigger("LetGo");
        View.titles_layoutAnim.Owner.SetActive(true);
        Titles.OnFinishedAction = RestartGame;
        Core.InputManager.OnKeyDown += SkipTitles;
    }

    private void SkipTitles(IKeyInputEvent keyEvent, Key key)
    {
        if (keyEvent.KeyEventName == "SkipKey")
            RestartGame();
    }

    private void RestartGame()
    {
        Log.Error("restart game");
        // Both triggers are taken away first, so a skip and the animation's end can't each restart
        // the game. The next three calls run directly the steps that frame events and level
        // loading otherwise start.
        Titles.OnFinishedAction = null;
        Core.InputManager.OnKeyDown -= SkipTitles;
        ShowLevel();
        FrameClosedFinish();
        OpenFrameWhenComplete(false);
        Core.GC.RestartGame();
        Core.UI.HideWindow(Windows.SPLASH, 0);
        Core.UI.HideWindow(Windows.MENU, 0);
    }
}
