using Vorn.Dialogues.Graph;

namespace Vorn.Dialogues;

/// <summary>Walks a dialogue's graph, one step each time the panel asks.</summary>
public sealed class DialoguesManager(UIDialoguePanel dialoguePanel) : IDialoguesManager
{
    private readonly List<IDialogueAction> _dialogueActionsQueue = [];
    private readonly List<IDialoguesListener> _dialoguesListeners = [];
    private DialogueBlueprint? _currentDialogueBlueprint;
    private DialogueNode? _currentNode;
    private Action? _onDialogueEnded;

    public void RegisterListener(IDialoguesListener listener) => _dialoguesListeners.Add(listener);

    public void UnregisterListener(IDialoguesListener listener) => _dialoguesListeners.Remove(listener);

    public void AddActionToQueue(IDialogueAction action) => _dialogueActionsQueue.Add(action);

    public bool IsDialogueEnded() => _currentNode is null;

    public void StartDialog(DialogueBlueprint dialogueBlueprint, Action? onDialogueEnded = null)
    {
        _onDialogueEnded = onDialogueEnded;
        _currentDialogueBlueprint = dialogueBlueprint;
        _currentNode = dialogueBlueprint.Start;

        var core = Core.Instance;
        (core.GC as GameControl)?.ResetImmortalProjecticleGlitch();
        core.PlayerController.UnFrezze();
        core.PlayerController.Freeze();
        core.GC.canPause = false;
        dialoguePanel.OnDialogStarted();
        Tell(listener => listener.OnDialogStarted(dialogueBlueprint));
    }

    public void EndDialogue()
    {
        if (IsDialogueEnded() || _currentDialogueBlueprint is not { } dialogue)
            return;

        var onEnded = _onDialogueEnded;
        var actions = _dialogueActionsQueue.ToArray();
        _dialogueActionsQueue.Clear();
        _currentNode = null;
        foreach (var action in actions)
            action.Execute();

        // The panel closes before the callback, which may open the next dialogue or take the HUD and the pause away again.
        if (IsDialogueEnded())
        {
            Core.Instance.GC.canPause = true;
            Core.Instance.PlayerController.UnFrezze();
            dialoguePanel.OnDialogEnded();
        }

        onEnded?.Invoke();
        Tell(listener => listener.OnDialogEnded(dialogue));
    }

    public bool IsHaveAnswers(out List<IDialogueReplic> answers)
    {
        answers = [.. _currentNode?.Answers.Select(edge => new DialogueReplic(edge, this)) ?? []];
        return answers.Count > 0;
    }

    public NodeData GetNextNodeData(IDialogueReplic? answer) => GetNextNodeData(answer?.Index ?? 0);

    public NodeData GetNextNodeData(int conditionIndex)
    {
        // A missing edge counts as the end: the player is frozen and has no other way out.
        var next = _currentNode?.OutConnections.Find(edge => edge.Index == conditionIndex)?.Target;
        if (next is null or EndNode)
        {
            EndDialogue();
            return default;
        }

        // A step onto a node that says nothing shows nothing, and the next input goes on from there.
        _currentNode = next;
        if (next is not DialogueTextNode line)
            return default;

        line.NodeAction?.RunOrQueue(this);
        return new NodeData(line.Index, line.GetText(), line.SpeakerId, line.ShowSpeaker);
    }

    private void Tell(Action<IDialoguesListener> news)
    {
        foreach (var listener in Enumerable.Reverse(_dialoguesListeners).ToArray())
            news(listener);
    }
}
