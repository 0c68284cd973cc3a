namespace Vorn.Dialogues.Graph;

/// <summary>The way from a line to the next one; with <see cref="Replic"/>, an answer that the player picks.</summary>
public sealed class DialogueConnection
{
    public int Index { get; init; }

    /// <summary>Where in the script the edge was written.</summary>
    public int Line { get; set; }

    /// <summary>The label that the script jumps to, if it does.</summary>
    public string? Label { get; set; }

    /// <summary>Null when the script leads nowhere from here.</summary>
    public DialogueNode? Target { get; set; }

    public bool Replic { get; init; }

    public string Text { get; init; } = "";

    public string SpeakerId { get; init; } = "";

    public bool ShowSpeaker { get; init; } = true;

    public StepAction? NodeAction { get; init; }

    public AudioClip? ClickAudioClip { get; init; }

    public string GetText() => DialogueText.Translate(Text);
}
