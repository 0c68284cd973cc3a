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

    private void InitDeath()
    {
        Boss.eyesHandler.DeactivateEyes();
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
        Boss.Owner.SetActive(false);
        Princess.SetActive(true);
        Boss.KillBoss();
    }

    private void StartPrincessDialog()
    {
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
            WinLevel();
            fade.StartFadeOut(1, 0);
        });
    }
}
