/*
 * Plays everything before the first battle. The trigger at the maze's end runs FirstPartComplete,
 * which goes straight to Battle if the Icarus helper is already unlocked and to Intro otherwise.
 * The intro runs as a chain of callbacks: the camera shot ends in the dialogue with Icarus, its
 * end brings in the host, and his entrance calls StartDavidDialogue. The end of that dialogue
 * fades the screen and switches to Battle.
 */
namespace Vorn.Bosses.BestCreation;

// The maze, the caged Icarus, and the host's entrance.
public sealed partial class BestCreationHandler
{
    public TriggerElement firstPartEndTrigger = null!;
    public SceneObject firstPart = null!;
    public SceneObject dialoguePart = null!;
    public SceneObject davidIntro = null!;
    public DialogueBlueprint IcarDialogue = null!;
    public DialogueBlueprint DavidIntroDialogue = null!;

    public void StartDavidDialogue()
    {
        core.DialoguesManager.StartDialog(DavidIntroDialogue, DavidDialogFinished);
        Log.Error("Start david dialogue here!!!");
    }

    private void InitFirstPart()
    {
        fade.ResetFade();
        firstPartEndTrigger.OnTriggerEnter += FirstPartComplete;
    }

    private void FirstPartComplete()
    {
        // Unsubscribes first, so touching the trigger again cannot complete the maze twice.
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        FreezeLvl();
        Cat.Freeze();
        core.pool.Reset();
        core.GC.EnableTurrets(false);
        Log.Error("FirstPartComplete!");
        fade.StartFadeIn("FDF3FFFF", 0.2f, 1, 0);
        Play(Clip.MazeComplete);
        filter.Enabled = false;
        // Runs on Routines and sounds 5 seconds later, when the next step has already begun.
        Routines.Wait(5, () => Play(Clip.Thunder));

        // The battle lifts the fade by itself.
        var haveMet = core.Saves.SavesData.Helpers.IsHelperUnlocked(HelpersManager.HelpersIds.Icarus);
        // The fade in takes 0.2 seconds, so by 0.6 the intro's first shot is set up behind it.
        if (!haveMet)
            Pending.Wait(0.6f, () => fade.StartFadeOut(0.5f, 0));
        SwitchTo(haveMet ? Step.Battle : Step.Intro);
    }

    private void InitIntro()
    {
        FreezeLvl();
        firstPart.SetActive(false);
        core.GC.ReActivateCheckPoint(battleCheckPoint);
        Cat.ResetPlayer(true);
        ResetGlitch();
        ShowShot(Shot.Intro, StartIkarDialogue);
        Pending.Wait(0.1f, HideHud);
    }

    private void StartIkarDialogue() => core.DialoguesManager.StartDialog(IcarDialogue, EndFirstIkarDialog);

    private void EndFirstIkarDialog()
    {
        HideHud();
        davidIntro.SetActive(true);
        ShowShot(Shot.David);
    }

    private void DavidDialogFinished()
    {
        Log.Error("finish");
        fade.StartFadeIn("EAF2FFFF", 0.5f, 1, 0);
        Play(Clip.IntroEnd);
        // Outlasts the 0.5-second fade, so WakeBoss removes the dialogue scenery while the screen
        // is covered.
        Pending.Wait(0.6f, () =>
        {
            SwitchTo(Step.Battle);
            Log.Error("Cam: 6");
        });
    }
}
