/*
 * Plays the end of the fight as a chain in which each stage schedules the next. BeginStage2 hides
 * the health bar and waits for Ric; a rumble and his arrival lead to a dialogue, then to a
 * timeline that hands over to ExplodeBoss. The last pursuit follows, then a white fade, the ending
 * scene, a closing dialogue and the win. The waits run on Routines, so stopping that group breaks
 * off the chain.
 */
namespace Vorn.Bosses.SeaMistress;

// Out of health she swims on: Ric comes back for the cat, and they outrun her until she bursts.
public sealed partial class MistressAnimationHandler
{
    private const float RumbleSeconds = 5, ArrivalSeconds = 7, MountSeconds = 5;

    public Animator ricAnim = null!;
    public MistressRicRoot ricCharacter = null!;
    public float ricApearDelay = 3;
    public DialogueBlueprint RicAfterSaveDialogue = null!;
    public float Stage3RoomsSpeed = 40;
    public float LastPursueDuration = 30;
    public float FinishLevelDelay = 3;
    public AudioClip ExplodeClip = null!;

    private static PlayerController Player => core.PlayerController;

    /// <summary>Animation event. The level ends from her burst, not from here.</summary>
    public void FinishLevel() => Log.Error("Complete Level");

    /// <summary>
    /// Sets four switches to one value: pausing, the level running, and the mouse being enabled and
    /// able to drag.
    /// </summary>
    private static void SetControl(bool hasControl) =>
        core.GC.canPause = core.GC.LevelStarted = Player.mouseDrag.Enabled = Player.mouseDrag.canDrag = hasControl;

    private void BeginStage2()
    {
        isStage2 = true;
        animator.SetTrigger(AnimatorConstants.PRE_EXPLODE_HASH);
        boss.ShowLook(MistressHandler.Look.Defeated);
        roomManager.ResetPoolOnStage2();
        healthBarHandler.Hide();
        Routines.Wait(0.25f, () => healthBarHandler.Owner.SetActive(false));
        Routines.Wait(ricApearDelay, RicAppear);
    }

    private void RicAppear()
    {
        // Forbidden from here on; the end of the mount in DialogComplete allows it again.
        core.GC.canPause = false;
        core.UI.HideWindow(Windows.GAME, 0);
        boss.fade.screenShake = 0.1f;
        Routines.Wait(RumbleSeconds, () =>
        {
            boss.fade.screenShake = 0;
            ricAnim.SetTrigger(AnimatorConstants.APPEAR_HASH);
            StartRicDialogue();
        });
    }

    private void StartRicDialogue()
    {
        turret.Pause();
        // With the default delay the dialogue comes 3 + 5 + 7 = 15 seconds after BeginStage2, or
        // later if FreezeAnd has to wait for the cat.
        Routines.Wait(ArrivalSeconds, () => FreezeAnd(() => core.DialoguesManager.StartDialog(boss.ricDialogue, DialogComplete)));
    }

    // A death that is still playing out would hand the cat back in the middle of what follows.
    private void FreezeAnd(Action next) => Routines.EachFrame(
        () => !Player.isAlive || !core.GC.LevelStarted || core.LM.isLevelPaused,
        () => { },
        () =>
        {
            Player.Freeze();
            next();
        });

    private void DialogComplete()
    {
        SetControl(false);
        Player.Freeze();
        boss.DirectorController.Play(boss.RicTimeline, ExplodeBoss);
        // Runs on its own clock beside the timeline: control returns after five seconds, whether
        // or not ExplodeBoss has been called.
        Routines.Wait(MountSeconds, () =>
        {
            SetControl(true);
            Player.UnFrezze();
            ricAnim.Owner.SetActive(false);
            ricCharacter.SetCharacterActive(true);
            ricCharacter.StartFollowPlayer();
        });
    }

    private void ExplodeBoss()
    {
        core.UI.ShowWindow(Windows.GAME);
        animator.SetTrigger(AnimatorConstants.EXPLODE_HASH);
        roomManager.ResetPoolOnStage3();
        CoreUtils.ChangeValueByDuration(roomManager.speed, Stage3RoomsSpeed, 1, speed => roomManager.speed = speed);
        // By default the pursuit lasts 30 seconds, with 3 more after the rooms finish, so the
        // ending comes after 33 at the earliest.
        Routines.Wait(LastPursueDuration, () =>
        {
            roomManager.Finish();
            Routines.Wait(FinishLevelDelay, () => FreezeAnd(OnPursueFinish));
        });
    }

    private void OnPursueFinish()
    {
        // Leaving the pause would thaw the cat.
        core.GC.canPause = false;
        boss.fade.StartFadeIn(Color.White, 1, 1, 0);
        boss.fade.screenShake = 0.3f;
        Routines.Wait(1, () =>
        {
            boss.fade.screenShake = 0;
            boss.musicSource.Stop();
            boss.oneShotShource.PlayOneShot(ExplodeClip);
            // A camera shot in SceneHandlerBase allows pausing as it ends, just before its
            // callback, so the callback forbids it again.
            boss.ShowShot(MistressHandler.Shot.Ending, () => core.GC.canPause = false);
            boss.fade.StartFadeOut(0.5f, 0);
            boss.EndingObject.SetActive(true);
            ricCharacter.StopFollowPlayer();
            core.StopCoroutine(_followPlayerCor);
            var observer = boss.EndingObject.Require<AnimationFinishEventObserver>();
            observer.OnFinishedAction = () =>
            {
                // Cleared first, so a clip that reports its end twice opens only one dialogue.
                observer.OnFinishedAction = null;
                core.UI.HideWindow(Windows.GAME, 0);
                core.DialoguesManager.StartDialog(RicAfterSaveDialogue, OnLastWord);
            };
        });
    }

    private void OnLastWord()
    {
        // Undoes the freeze that FreezeAnd made before OnPursueFinish.
        Player.UnFrezze();
        core.UI.ShowWindow(Windows.GAME);
        boss.WinLevel();
        core.Saves.SavesData.Helpers.UnlockHelper(HelpersManager.HelpersIds.Ric);
        KillBoss();
    }
}
