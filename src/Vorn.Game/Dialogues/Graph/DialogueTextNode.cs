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
        var english = Texts.Count == 1 ? Texts[0] : Chance.Pick(Texts);
        if (english.Length == 0)
            return "...";

        var text = DialogueText.Translate(english);
        return FormatedTextAsset?.GetFormatedText(text) ?? text;
    }
}
