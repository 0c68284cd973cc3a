namespace Vorn.Dialogues.Graph;

/// <summary>The action of a line or an answer, and when it is due.</summary>
public sealed record StepAction(IDialogueAction Action, bool ExecuteActionAfterDialogue)
{
    public void RunOrQueue(IDialoguesManager dialogues)
    {
        if (ExecuteActionAfterDialogue)
            dialogues.AddActionToQueue(Action);
        else
            Action.Execute();
    }
}
