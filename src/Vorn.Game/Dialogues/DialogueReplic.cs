/*
 * Presents an answer edge of the graph to the panel, reading everything from the edge.
 */
using Vorn.Dialogues.Graph;

namespace Vorn.Dialogues;

internal sealed class DialogueReplic(DialogueConnection edge, IDialoguesManager owner) : IDialogueReplic
{
    public int Index => edge.Index;

    public string Text => edge.GetText();

    public string SpeakerID => edge.SpeakerId;

    public bool CanShowSpeaker => edge.ShowSpeaker;

    public AudioClip? ClickAudioClip => edge.ClickAudioClip;

    /// <summary>
    /// The owner is passed so that an action can wait in its queue.
    /// </summary>
    public void TryExecuteAction() => edge.NodeAction?.RunOrQueue(owner);
}
