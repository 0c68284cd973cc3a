/*
 * Decides what a death leads to. OnPlayerDeath either plays the death in place while the level
 * runs on, or switches to the DEATH state; ReturnToPlay, started by ResumePlay, later hands
 * control back. The first death after the lives break also brings up a popup, and
 * AlreadyBrokeLifes holds it back from then on until RestoreLifesCounter clears the flag. The
 * routines wait between their steps, and the level may end meanwhile, so they check IsLevelOver
 * before play goes on.
 */
namespace Vorn.Flow.Controls;

// Deaths, broken lives and game over.
public sealed partial class GameControl
{
    /// <summary>The lives are broken, and the player has been told.</summary>
    public bool AlreadyBrokeLifes { get; private set; }

    // The last moment of a death in place, when the menu may open over it.
    private bool _isDeathPictureShown;

    private bool BreakIsNews => Player.IsLifesBroken && !AlreadyBrokeLifes;

    public override void BrokeLifes()
    {
        ShowBroken(true);
        Core.EventsManager.OnLifesBroken?.Invoke();
        Core.Score.LifesBroked();
        Core.Vibration.Vibrate("PlayerBrokeLifes");
        Core.Vibration.Vibrate("StartBrokenScreenRepeatRandomVibration");
    }

    public override void RestoreLifesCounter()
    {
        if (!Player.IsLifesBroken)
            return;

        Player.IsLifesBroken = AlreadyBrokeLifes = false;
        ShowBroken(false);
        // Exactly one life left earns another; with 2 or more, just the broken look goes.
        if (Player.Lifes == 1)
        {
            Player.AddNewLive(1);
            ChangeLifesView();
        }

        Core.Vibration.Vibrate("StopBrokenScreenRepeatRandomVibration");
    }

    protected override void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        ResetAnimations();
        // LevelStarted stays true on this path, so GlitchBitch can hand the pause key back. A
        // momental kill takes the other branch even where the step allows dying in place.
        if (Level.InPlaceDeath(Core.LM.LevelStep) && !isMomentalKill)
        {
            Core.pool.GetFreeRandom(position.X, position.Y);
            Core.StartRoutine(BreakIsNews ? BrokenLivesScreen() : InPlaceDeath());
        }
        else
        {
            LevelStarted = false;
            if (Player.Lifes <= 0)
            {
                // Game over takes it from here.
                Log.Error("Player Lifes <= 0");
            }
            else
            {
                Core.pool.GetFreeRandom(position.X, position.Y);
                Core.SM.SwitchState(States.DEATH);
            }
        }

        Core.Score.PlayerDeath();
    }

    private void OnGameOver()
    {
        IsLevelOver = true;
        Core.StopAllCustomCoroutines();
        Core.ResetGameCameraDefaults();
        Player.mouseDrag.IsDragLocked = false;
        LevelStarted = false;
        Player.Freeze();
        // Progress 1 is past the 0.6 limit, so the glitch ends in the relax look, with a sigh if
        // its amount is above 0.64. The call also unmutes the level, which is why the muting comes
        // after it. LevelStarted is already false, so the pause key stays off.
        GlitchBitch(false, 1);
        Core.LM.MuteSounds(true);
        Core.SM.SwitchState(States.GAME_OVER);
        Core.HelpersManager.DeactivateHelpers();
    }

    private IEnumerator<WaitFor> InPlaceDeath()
    {
        Player.isAlive = false;
        GlitchBitch(true, 0);
        Refs.CameraSource.Stop();
        yield return WaitFor.Seconds(0.5f);

        // A boss may fall while the cat is dying.
        if (IsLevelOver)
            yield break;

        ResetGlitchAmount(0);
        GlitchBitch(false, 0);
        Core.LM.UpdateLevel();
        ChangeLifesView();
        canPause = true;
        Hud.AnimateLives();
        _isDeathPictureShown = true;
        DeathPicture.Show(Core);
        yield return WaitFor.Seconds(0.2f);

        _isDeathPictureShown = false;
        DeathPicture.Hide(Core);
        Player.isAlive = true;

        // A talk may have frozen the cat meanwhile, and it must not turn mortal while it cannot move.
        if (!Player.IsFrezze() || Player.mouseDrag.Enabled)
            Player.Unvisible();
    }

    private IEnumerator<WaitFor> BrokenLivesScreen()
    {
        AlreadyBrokeLifes = true;
        Player.isAlive = false;
        Player.IsPlayerUnvisible = true;
        Core.LM.PauseLevel();
        GlitchBitch(true, 0);
        // Has to follow GlitchBitch(true, 0), which clears the relax flag that would make this
        // call return early.
        SetGlitchKoef(1);
        yield return WaitFor.Seconds(0.3f);

        Refs.CameraSource.Stop();
        GlitchBitch(false, 0);
        // GlitchBitch has just set canPause from LevelStarted, still true after a death in place,
        // so the key is taken away again for the picture and the popup.
        canPause = false;
        DeathPicture.Show(Core);
        yield return WaitFor.Seconds(0.25f);

        DeathPicture.Hide(Core);
        ShowBrokenPopup(true);
        yield return WaitFor.RealSeconds(1);

        ShowBrokenPopup(false);
        Core.LM.UnpauseLevel();
        if (!IsLevelOver)
            Core.StartRoutine(InPlaceDeath());
    }

    private IEnumerator<WaitFor> ReturnToPlay()
    {
        if (BreakIsNews)
        {
            AlreadyBrokeLifes = true;
            ShowBrokenPopup(true);
            yield return WaitFor.RealSeconds(1);
            ShowBrokenPopup(false);
        }

        // The level may have ended during the popup's second, and then neither flag may open play
        // again.
        canPause = LevelStarted = !IsLevelOver;
        Core.EventsManager.OnStartPlay?.Invoke();
    }

    private void ShowBrokenPopup(bool show)
    {
        Refs.OverlayCamera.Enabled = show;
        if (show)
            Core.UI.ShowWindow(Windows.LIVES_BROKEN);
        else
            Core.UI.HideWindow(Windows.LIVES_BROKEN, 0);
    }

    private void ShowBroken(bool isBroken)
    {
        Hud.BrokeLifes(isBroken);
        Refs.CameraAnimator.SetBool(AnimatorConstants.BROKEN_HASH_UPPER, isBroken);
        Refs.Grayscale.SetBrockenScreen(isBroken ? 1 : 0);
        LevelSondsController.IsLifesBroken = isBroken;
    }
}
