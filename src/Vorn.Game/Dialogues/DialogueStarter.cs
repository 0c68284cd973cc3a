namespace Vorn.Dialogues;

/// <summary>Opens a dialogue a second after its object starts.</summary>
public sealed class DialogueStarter : Component
{
    [Authored] private DialogueBlueprint _dialogue = null!;

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator<WaitFor> Begin()
    {
        yield return WaitFor.Seconds(1);
        Core.Instance.DialoguesManager.StartDialog(_dialogue);
    }
}
