namespace Vorn.Dialogues;

public interface IDialoguesManager
{
    void RegisterListener(IDialoguesListener listener);

    void UnregisterListener(IDialoguesListener listener);

    /// <summary>Opens the panel on a dialogue. The avatar is frozen and the game cannot be paused until it ends.</summary>
    void StartDialog(DialogueBlueprint dialogueBlueprint, Action? onDialogueEnded = null);

    void EndDialogue();

    bool IsDialogueEnded();

    bool IsHaveAnswers(out List<IDialogueReplic> answers);

    NodeData GetNextNodeData(int conditionIndex);

    NodeData GetNextNodeData(IDialogueReplic? answer);

    void AddActionToQueue(IDialogueAction action);
}
