namespace Vorn.Game.Tests.Dialogues;

/// <summary>Hears which dialogues start and end, by name.</summary>
internal sealed class DialogueLog : IDialoguesListener
{
    public List<string> Started { get; } = [];

    public List<string> Ended { get; } = [];

    public void OnDialogStarted(DialogueBlueprint dialogue) => Started.Add(dialogue.Name);

    public void OnDialogEnded(DialogueBlueprint dialogue) => Ended.Add(dialogue.Name);
}
