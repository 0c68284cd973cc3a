/*
 * Lets a line or an answer trigger game work through StepAction.
 */
namespace Vorn.Dialogues;

public interface IDialogueAction
{
    void Execute();
}
