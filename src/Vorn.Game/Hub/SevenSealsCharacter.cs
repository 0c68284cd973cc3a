namespace Vorn.Hub;

/// <summary>Someone in the hub who speaks whenever the cat comes close.</summary>
public class SevenSealsCharacter : Component
{
    [Authored] public CustomTrigger Trigger = null!;
    [Authored] public DialogueBlueprint DefaultDialogue = null!;

    public virtual void SetVisible(bool visibleState) => Owner.SetActive(visibleState);

    protected override void Start() => Trigger.OnTriggered += OnEnterZone;

    protected virtual void OnDialogueZoneTriggered()
    {
        Log.Error("Player Triggered");
        Core.Instance.DialoguesManager.StartDialog(DefaultDialogue);
    }

    private void OnEnterZone(CustomTrigger zone)
    {
        // Until the hub has its own control, the cat is still where the last level left it.
        if (Core.Instance.GC is SevenSealsController { LevelStarted: true } && Core.Instance.DialoguesManager.IsDialogueEnded())
            OnDialogueZoneTriggered();
    }
}
