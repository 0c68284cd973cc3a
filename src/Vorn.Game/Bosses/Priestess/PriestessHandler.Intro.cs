namespace Vorn.Bosses.Priestess;

// The cut-scene: the cultists talk, and wake her.
public sealed partial class PriestessHandler
{
    private const float MuffledMusic = 500, ClearMusic = 22000;

    [Authored] public PriestessIntroAnimationHandler introHandler = null!;
    [Authored] public DialogueBlueprint CultistDialogue = null!;
    [Authored] public DialogueBlueprint IntroductionDialogue = null!;
    [Authored] public AudioClip OpenEyesClip = null!;
    [Authored] public AudioClip FromShadowClip = null!;

    /// <summary>Runs a dialogue of the cut-scene, and goes on some seconds after it.</summary>
    public void Talk(DialogueBlueprint dialogue, float silence, Action next) => core.DialoguesManager.StartDialog(dialogue, () =>
    {
        TakeTheStage();
        Routines.Wait(silence, next);
    });

    public void ShowFaceCloseUp() => ShowShot(Shot.CloseUp, () => SwitchLevelStep((int)Step.Battle));

    private static void TakeTheStage()
    {
        HoldPlayer();
        core.UI.HideWindow(Windows.GAME, 0);
    }

    /// <summary>Animation event: the room starts to tremble.</summary>
    public void SetScreenShake()
    {
        Log.Error("SetScreenShake");
        fade.screenShake = 0.1f;
    }

    private void InitDialogue()
    {
        Log.Info("InitDialogue");
        MusicSource.LowPass = MuffledMusic;

        // A direct start has yet to begin play, which would undo this.
        if (core.isDirectStart)
            Routines.Wait(0.1f, TakeTheStage);
        else
            TakeTheStage();

        core.GC.ActivateCheckPoint(checkPoint);
        FreezeLvl();
        ShowShot(Shot.Cultists, () => Talk(CultistDialogue, 1.5f, ShowFace));
    }

    private void ShowFace()
    {
        fade.screenShake = 0.1f;
        ShowShot(Shot.Face, () =>
        {
            HoldPlayer();
            introHandler.OpenEyes();
            fade.ResetScreenShake();
        });
    }
}
