/*
 * Lets objects registered with IDialoguesManager hear dialogues start and end.
 */
namespace Vorn.Dialogues;

public interface IDialoguesListener
{
    void OnDialogStarted(DialogueBlueprint dialogue);

    void OnDialogEnded(DialogueBlueprint dialogue);
}
