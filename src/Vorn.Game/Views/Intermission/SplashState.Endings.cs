namespace Vorn.Views.Intermission;

// Where the intermission leads after a boss: out of the world, or into the titles and a new game.
public sealed partial class SplashState
{
    private static AnimationFinishEventObserver Titles => View.titles_layoutAnim.Require<AnimationFinishEventObserver>();

    private static void LeaveWorld()
    {
        View.Scenery.Hide();
        ResetPostEffect();
        AnalyticsManager.Instance.FinishEpisodeEvent();
        var hasRunner = Core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Ric);
        Stage.Load(hasRunner ? "level_Bonus_Ric" : "level_000").Completed += () =>
        {
            View.framesAnim.SetBool("IsLevelLoaded", true);
            Core.SM.SwitchState(hasRunner ? States.RICK : States.SEVEN_SEALS);
        };
    }

    private static void ShowTitles()
    {
        Log.Error("Show tittles");
        View.SetActiveCursor(false);
        View.Tally.ShowTotals();
        View.titles_layoutAnim.Owner.SetActive(true);
        Titles.OnFinishedAction = RestartGame;
        Core.InputManager.OnKeyDown += SkipTitles;
    }

    private static void SkipTitles(IKeyInputEvent keyEvent, Key key)
    {
        if (keyEvent.EventName == "SkipKey")
            RestartGame();
    }

    private static void RestartGame()
    {
        Log.Error("restart game");
        Titles.OnFinishedAction = null;
        Core.InputManager.OnKeyDown -= SkipTitles;
        ShowLevel();
        Core.GC!.RestartGame();
        Core.UI.HideWindow(Windows.SPLASH, 0);
        Core.UI.HideWindow(Windows.MENU, 0);
    }
}
