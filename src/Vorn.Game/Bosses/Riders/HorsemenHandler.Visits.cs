/*
 * Runs the first step of the level, from the crystal visits to the start of the battle. Entering a
 * crystal's trigger freezes play and starts its dialogue; the end of the dialogue thaws play,
 * counts the visit, lowers that crystal's tiles and removes the crystal with its trigger. The
 * third visit arms firstPartEndTrigger, and entering that switches to the battle step.
 */
namespace Vorn.Bosses.Riders;

// The three small crystals, in any order. Each has its say and takes some of the floor away.
public sealed partial class HorsemenHandler
{
    private const int CrystalCount = 3;

    public TriggerElement WessingtonTrigger = null!;
    public TriggerElement JoffreysonTrigger = null!;
    public TriggerElement RussveldtTrigger = null!;
    public Animator WessingtonCrystalAnim = null!;
    public Animator JoffreysonCrystalAnim = null!;
    public Animator RussveldtCrystalAnim = null!;
    public TriggerElement firstPartEndTrigger = null!;

    [Authored] private DialogueBlueprint _wessingtonDialogue = null!;
    [Authored] private DialogueBlueprint _joffreysonDialogue = null!;
    [Authored] private DialogueBlueprint _russveldtDialogue = null!;

    public int crystalsCompleteCount { get; private set; }

    /// <summary>
    /// Call it once per instance: a second call would add the handlers again, and one entry would
    /// then start a dialogue twice.
    /// </summary>
    public void InitFirstPart()
    {
        Log.Warning("InitFirstPart");
        crystalsCompleteCount = 0;
        fade.ResetFade();
        core.SyncCoreMainCameraWithEmulator(sceneCamera);
        WessingtonTrigger.OnTriggerEnter += WessingtonDialogStart;
        JoffreysonTrigger.OnTriggerEnter += JoffreysonDialogStart;
        RussveldtTrigger.OnTriggerEnter += RussveldtDialogStart;
    }

    public void WessingtonDialogStart() => Listen(_wessingtonDialogue, WessingtonDialogComplete);

    public void JoffreysonDialogStart() => Listen(_joffreysonDialogue, JoffreysonDialogComplete);

    public void RussveldtDialogStart() => Listen(_russveldtDialogue, RussveldtDialogComplete);

    public void WessingtonDialogComplete()
    {
        CheckComplete();
        arena.MoveDownWessington();
        Remove(WessingtonCrystalAnim, WessingtonTrigger);
    }

    public void JoffreysonDialogComplete()
    {
        CheckComplete();
        arena.MoveDownJoffreyson();
        Remove(JoffreysonCrystalAnim, JoffreysonTrigger);
    }

    public void RussveldtDialogComplete()
    {
        CheckComplete();
        arena.MoveDownRussveldt();
        Remove(RussveldtCrystalAnim, RussveldtTrigger);
    }

    public void CheckComplete()
    {
        UnFreezeLvl();
        core.PlayerController.UnFrezze();
        // Compares for equality, so the exit is armed only at the moment the count goes from 2 to
        // 3.
        if (++crystalsCompleteCount != CrystalCount)
            return;

        battleCheckPoint.Owner.SetActive(true);
        // Marks the tile that MoveDownAll will leave standing. This comes before the last pattern
        // falls, as the callers lower their tiles after this method returns.
        arena.ActivateSafePoint();
        firstPartEndTrigger.OnTriggerEnter += FirstPartComplete;
    }

    public void FirstPartComplete()
    {
        // Unsubscribed first, so that entering the trigger again does not start the battle step a
        // second time.
        firstPartEndTrigger.OnTriggerEnter -= FirstPartComplete;
        Log.Warning("FirstPartComplete!");
        SwitchLevelStep((int)Step.Battle);
    }

    private static void Remove(Animator crystal, TriggerElement trigger)
    {
        crystal.Owner.SetActive(false);
        trigger.Owner.SetActive(false);
    }

    private void Listen(DialogueBlueprint dialogue, Action onEnded)
    {
        FreezeLvl();
        core.PlayerController.Freeze();
        core.DialoguesManager.StartDialog(dialogue, onEnded);
    }
}
