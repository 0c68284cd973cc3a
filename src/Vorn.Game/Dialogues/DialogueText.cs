namespace Vorn.Dialogues;

/// <summary>Scripts are written in English, and the English text is its own key in the other languages' sheets.</summary>
public static class DialogueText
{
    public const string Sheet = "Dialogues";

    public static string Translate(string english) => Language.Has(english, Sheet) ? Language.Get(english, Sheet) : english;

    /// <summary>Every line, answer and speaker's title that a translation must hold.</summary>
    public static IEnumerable<string> Keys() => Lines().Concat(Answers()).Concat(Titles()).Where(text => text.Any(char.IsLetter));

    public static IEnumerable<string> Lines() => Dialogues().SelectMany(dialogue => dialogue.Nodes).SelectMany(node => node.Texts);

    public static IEnumerable<string> Answers() =>
        Dialogues().SelectMany(dialogue => dialogue.AllNodes).SelectMany(node => node.Answers).Select(edge => edge.Text);

    public static IEnumerable<string> Titles() => Assets.GetAll<DialogueSpeaker>("").Select(speaker => speaker.Title);

    private static IEnumerable<DialogueBlueprint> Dialogues() => Assets.GetAll<DialogueBlueprint>("");
}
