/*
 * Plays the ending as a chain of callbacks. The level is frozen while the camera shot runs, then
 * her object is switched off and the Princess is shown. Entering the Princess's trigger starts the
 * dialogue, and its end unlocks her as a helper, fades to white and wins the level. Each stage
 * starts only when the one before reports its end, so a lost callback would halt the ending.
 */
namespace Vorn.Bosses.Priestess;

// The ending, with the Princess.
public sealed partial class PriestessHandler
{
    [Authored] public SceneObject Princess = null!;
    [Authored] public TriggerElement PrincessTrigger = null!;
    [Authored] public DialogueBlueprint PrincessDialogue = null!;
    [Authored] public AudioClip PrincessAppearClip = null!;
    [Authored] public AudioClip PrincessMusicClip = null!;
    [Authored] public AudioClip PrincessEndDialogClip = null!;

    /// <summary>Animation event: straight to the ending.</summary>
    public void OnDeath()
    {
        SetActiveBonusses(false);
        SwitchLevelStep((int)Step.Ending);
    }

    private void InitDeath()
    {
        Log.Error("InitDeath");
        if (bossBase is PriestessAnimationHandler priestess)
            priestess.eyesHandler.DeactivateEyes();
        FreezeLvl();
        OneShotSource.PlayOneShot(PrincessAppearClip);
        CoreUtils.SwitchAudioSourceClip(MusicSource, PrincessMusicClip);
        PrincessTrigger.OnTriggerEnter += StartPrincessDialog;
        core.GC.ActivateCheckPoint(checkPoint);
        ShowShot(Shot.Ending, ShowPrincess);
    }

    private void ShowPrincess()
    {
        UnFreezeLvl();
        core.PlayerController.UnFrezze();
        fade.StartFadeOut(1, 0);
        bossBase!.Owner.SetActive(false);
        Princess.SetActive(true);
        bossBase.KillBoss();
    }

    private void StartPrincessDialog()
    {
        // Unsubscribed first, so that entering the trigger again can't start the dialogue a second
        // time.
        PrincessTrigger.OnTriggerEnter -= StartPrincessDialog;
        core.DialoguesManager.StartDialog(PrincessDialogue, OnPrincessDialogueEnded);
    }

    private void OnPrincessDialogueEnded()
    {
        HoldPlayer();
        core.Saves.SavesData.Helpers.UnlockHelper(HelpersManager.HelpersIds.Princess);
        OneShotSource.PlayOneShot(PrincessEndDialogClip);
        fade.StartFadeIn(White, 1, 1, 0, () =>
        {
            // Runs when the fade-in reports its end, so the win happens behind the white and the
            // fade-out follows it.
            WinLevel();
            fade.StartFadeOut(1, 0);
        });
    }
}
