/*
 * Runs the maze and the den up to the lift. InitStep enters through InitFirstPart or
 * OpenGnomePart, and triggers lead the cat on: firstPartEndTrigger to the den,
 * backFirstPartTrigger back to the maze. The two bells share one countdown, which leads to the
 * lift. A move between the two holds the cat, puts it at a checkpoint and releases it, with a fade
 * over the jump.
 */
namespace Vorn.Bosses.Lich;

// The maze and the gnome's den, between which the cat may go to and fro until both bells are rung.
public sealed partial class LichHandler
{
    private const string Black = "000000FF";
    private const float FadeSeconds = 0.5f;

    public TriggerElement firstPartEndTrigger = null!;
    public TriggerElement gnomeTrigger = null!;
    public TriggerElement backFirstPartTrigger = null!;
    public CheckPoint startPartCheckPoint = null!;
    public CheckPoint gnomePartCheckPoint = null!;
    public SceneTrigger l_trigger = null!;
    public SceneTrigger r_trigger = null!;

    [Authored] private DialogueBlueprint _gnomeDialogue = null!;

    /// <summary>
    /// Bells still to ring. It is not set back when the maze starts again, so a bell rung before a
    /// visit to the den still counts: 2, then 1, then 0 and the lift.
    /// </summary>
    private int scenetriggeresSwitchedCount = 2;

    private void InitFirstPart()
    {
        Log.Error("InitFirstPart");
        pool.InitSkullPool();
        pool.StartRainOfSkull();
        firstPartEndTrigger.OnTriggerEnter += FirstPartComplete;
        ReleaseCat();
        // Assigned rather than added, so a return to the maze does not make one bell count twice.
        l_trigger.OnTriggerEntered = r_trigger.OnTriggerEntered = OnSceneTriggerSwitched;
    }

    private void FirstPartComplete()
    {
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        Log.Error("FirstPartComplete!");
        pool.StopRainOfSkull();
        SwitchLevelStep((int)Step.Gnome);
    }

    private void OnSceneTriggerSwitched()
    {
        if (--scenetriggeresSwitchedCount <= 0)
            SwitchLevelStep((int)Step.Lift);
    }

    private void OpenGnomePart()
    {
        fade.StartFadeIn(Black, FadeSeconds, 1, 0);
        HoldCat();
        Routines.Wait(MoveDelay, () =>
        {
            PutCatAt(gnomePartCheckPoint);
            ReleaseCat();
        });
        // Waits 0.6, longer than the fade of 0.5 that covers the move. The way back is armed only
        // now.
        Routines.Wait(FadeOutDelay, () =>
        {
            fade.StartFadeOut(FadeSeconds, 0);
            backFirstPartTrigger.OnTriggerEnter = BackToFirstPart;
            ShowCamStepAnimation((int)Step.Gnome, null);
        });
    }

    private void StartGnomeDialog()
    {
        HoldCat();
        Log.Error("Gnome dialog start");
        // Only InitBossScene subscribes this, so the dialogue starts once however often the cat
        // comes back.
        gnomeTrigger.OnTriggerEnter -= StartGnomeDialog;
        core.DialoguesManager.StartDialog(_gnomeDialogue, GnomeDialogComplete);
    }

    private void GnomeDialogComplete()
    {
        planshet.Init();
        ReleaseCat();
    }

    private void BackToFirstPart()
    {
        ShowCamStepAnimation((int)Step.Maze, null);
        backFirstPartTrigger.OnTriggerEnter -= BackToFirstPart;
        // Nothing here releases the cat; InitFirstPart does, when the maze step starts.
        HoldCat();
        PutCatAt(startPartCheckPoint);
        fade.RevealFrom(Black, FadeSeconds);
        Routines.Wait(MoveDelay, () =>
        {
            // The step clears any fade as it starts.
            SwitchLevelStep((int)Step.Maze);
            fade.RevealFrom(Black, FadeSeconds);
        });
    }
}
