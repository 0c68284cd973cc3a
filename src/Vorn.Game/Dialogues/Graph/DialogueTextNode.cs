namespace Vorn.Dialogues.Graph;

/// <summary>A spoken line. With several texts, one is drawn each time it is said.</summary>
public sealed class DialogueTextNode : DialogueNode
{
    public required string SpeakerId { get; init; }

    public required IReadOnlyList<string> Texts { get; init; }

    public bool ShowSpeaker { get; init; } = true;

    public BaseDialogueFormatedText? FormatedTextAsset { get; init; }

    public StepAction? NodeAction { get; init; }

    public string GetText()
    {
        // A line without words reads as a pause; an empty one of several texts is said as it stands, as nothing.
        if (Texts.Count == 0 || (Texts.Count == 1 && Texts[0].Length == 0))
            return "...";

        var english = Texts.Count == 1 ? Texts[0] : Chance.Pick(Texts);
        var text = DialogueText.Translate(english);
        return FormatedTextAsset?.GetFormatedText(text) ?? text;
    }
}
