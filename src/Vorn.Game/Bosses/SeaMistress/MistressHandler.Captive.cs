/*
 * Handles the talk with the captive and the key that leads to the battle. StartRicardoDialog takes
 * control away until OnRicardoDialogueEnded picks the next dialogue and gives it back.
 * OpenKeyCell, called from a dialogue action, arms the key, and touching the key switches the
 * level to the battle step. The flag _keyCellOpened ties the two together, since it decides how
 * the dialogue index moves on.
 */
namespace Vorn.Bosses.SeaMistress;

// Talking to Ricardo in his cage, and the key that he gives away.
public sealed partial class MistressHandler
{
    private const float KeyLingerSeconds = 0.25f;

    public Animator ricardoAnim = null!;
    public CustomTrigger ricardoTrigger = null!;

    /// <summary>The greeting, the one repeated until the key's cell is open, the one after that, and the last word.</summary>
    public List<DialogueBlueprint> ricardoDialogues = [];

    public Animator shrimpsCrowdAnim = null!;
    public Animator keyCellAnim = null!;
    public TriggerElement keyTrigger = null!;

    private int _ricardoDialogueIndex;
    private bool _keyCellOpened;

    public void OpenKeyCell()
    {
        if (_keyCellOpened)
            return;
        Log.Warning("OpenKeyCell");
        Await(keyTrigger, OnPlayerReceiveKey);
        keyCellAnim.SetTrigger(AnimatorConstants.ENABLED_HASH);
        _keyCellOpened = true;
    }

    private void StartRicardoDialog()
    {
        if (!core.GC.LevelStarted || !core.PlayerController.isAlive)
            return;
        ShowLook(Look.Conversation);
        core.GC.LevelStarted = core.GC.canPause = false;
        core.PlayerController.mouseDrag.Enabled = false;
        shrimpsCrowdAnim.SetTrigger(AnimatorConstants.RAISE_HASH);
        core.DialoguesManager.StartDialog(ricardoDialogues[_ricardoDialogueIndex], OnRicardoDialogueEnded);
    }

    private void OnRicardoDialogueEnded()
    {
        // With four dialogues the index goes 0, 1, 1 while the cell is shut, then 2, then stays at
        // 3. If the cell opens during the greeting, 0 goes straight to 3.
        _ricardoDialogueIndex = (_ricardoDialogueIndex, _keyCellOpened) switch
        {
            (0, false) => 1,
            (_, false) => _ricardoDialogueIndex,
            (1, true) => 2,
            _ => ricardoDialogues.Count - 1,
        };
        GiveControl();
        core.GC.canPause = core.PlayerController.mouseDrag.canDrag = true;
    }

    private void OnPlayerReceiveKey()
    {
        keyTrigger.Owner.Destroy(KeyLingerSeconds);
        SwitchLevelStep((int)Step.Battle);
    }
}
