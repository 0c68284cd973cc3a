/*
 * Runs the intermission as a chain of callbacks. Enable blocks pausing, shows the view and gives
 * each frame event its step: closing loads the empty scene, shrinking brings the score or the
 * titles, and the load cue moves on to another level. Once a level has loaded,
 * OpenFrameWhenComplete fades the progression bar and switches to the game state if the splash is
 * still current. Disable gives back pausing, the player and the event subscriptions.
 */
using Vorn.Bosses.Baphomet.Vornatron;

namespace Vorn.Views.Intermission;

/// <summary>The time between two levels. The frames' animation sets the pace: each of its events is one step here.</summary>
public sealed partial class SplashState : IState
{
    private CustomCoroutine? _pauseBlocker;

    // The boss of HELL is beaten: the titles run, and a new game follows them.
    private bool _lastGameLevelCompleted;

    private static Core Core => Core.Instance;
    private static SplashView View => Core.UI.GetWindow<SplashView>(Windows.SPLASH)!;
    private static AnimationFinishEventObserver Frames => View.framesAnim.Require<AnimationFinishEventObserver>();
    private static PlayerController Player => Core.PlayerController;

    public void Enable()
    {
        _pauseBlocker = Core.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => true, () => Core.GC.canPause = false);
        Core.refs.Grayscale.StartFadeOut(0.5f, 0);
        Core.UI.HideWindow(Windows.GAME, 0);
        Core.Wait(0.2f, () => SetPlayerAway(true));
        View.OnPlayClick += Play;
        Core.LM.OnLevelLoaded += OpenFrameWhenComplete;

        // Three cases come out of this: an ordinary level gets ShowScore(false) and LoadNextLevel,
        // a boss gets ShowScore(true) and LeaveWorld, and the boss of HELL gets ShowTitles instead
        // of the score.
        var isBoss = Core.LM.CurrentLevel.IsBossLevel();
        var isFinal = _lastGameLevelCompleted = isBoss && Core.LR.CurrentWorldId == LevelsConstans.WORLD_HELL;
        if (isFinal)
            Stage.Find<VornatronCrosshair>()?.SetActive(false);
        View.Scenery.Prepare(Core.LR.CurrentWorldId, isFinal);
        View.Show();
        Core.pool.Reset();

        // These are assigned, not added, so the steps of an earlier visit are replaced and don't
        // run again.
        Frames.OnFrameClosedFinish = FrameClosedFinish;
        Frames.OnFrameShrinkFinish = isFinal ? ShowTitles : () => ShowScore(isBoss);
        Frames.OnCanLoad = isBoss ? LeaveWorld : LoadNextLevel;
        Frames.OnShowLevel = ShowLevel;
        Frames.OnHide = View.Hide;
    }

    public void Disable()
    {
        // The blocker stops before canPause is given back, or it could set it to false again.
        Core.StopCoroutine(_pauseBlocker);
        Core.GC.canPause = true;
        SetPlayerAway(false);
        View.OnPlayClick -= Play;
        Core.LM.OnLevelLoaded -= OpenFrameWhenComplete;
        View.Scenery.Hide();
        View.SetActiveCursor(false);
        Core.Saves.SaveUserProgress();
        _lastGameLevelCompleted = false;
    }

    public void Update()
    {
    }

    private static void SetPlayerAway(bool away)
    {
        Player.SetVisible(!away, true);
        Player.mouseDrag.IsDragLocked = away;
    }

    private static void FrameClosedFinish()
    {
        // Clears its own handler so that a repeated event can't load the empty scene twice.
        Frames.OnFrameClosedFinish = null;
        View.Scenery.Build();
        Core.GC.RestoreLifesCounter();
        Core.LM.LoadInterlude(LevelsConstans.LEVEL_EMPTY, OnEmptyLoaded);
    }

    private static void OnEmptyLoaded()
    {
        Core.UI.HideWindow(Windows.GAME, 0);
        View.Scenery.Show();
        View.framesAnim.SetTrigger("Show");
    }

    private static void ShowScore(bool afterBoss)
    {
        View.layoutAnim.Owner.SetActive(true);
        View.layoutAnim.SetBool("IsBoss", afterBoss);
        if (afterBoss)
            RateApp.RequestStoreReview();
    }

    /// <summary>
    /// Loads nothing itself: it only moves both animators on, and loading waits for the frames'
    /// OnCanLoad event.
    /// </summary>
    private static void Play()
    {
        View.framesAnim.SetTrigger("Play");
        View.layoutAnim.SetBool("Play", true);
    }

    private static void LoadNextLevel()
    {
        View.Scenery.Hide();
        View.Progression.Show(Core.LM.CurrentLevelID);
        // The bar opens on the level just finished, steps after 0.35, and the switch follows 1.2
        // later, 1.55 in all.
        Core.Wait(0.35f, () =>
        {
            View.Progression.Step();
            Core.Wait(1.2f, () =>
            {
                Core.LM.SwitchLevel();
                Core.refs.ResetFadeAndShake();
            });
        });
    }

    private void OpenFrameWhenComplete(bool isClearStart)
    {
        View.Progression.FadeOut();
        // Copied now because Disable clears the field, and the state may be left before the 0.3
        // wait is over, as RestartGame can cause.
        var final = _lastGameLevelCompleted;
        Core.Wait(0.3f, () =>
        {
            View.Progression.Owner.SetActive(false);

            // After a direct start the level has entered play by itself; after the titles a new game enters its own state.
            if (!final && Core.SM.CurrentId == States.SPLASH)
                Core.SM.SwitchState(States.GAME);
        });
    }

    private static void ShowLevel()
    {
        Player.mouseDrag.Reset();
        View.ShowLevel();
    }
}
