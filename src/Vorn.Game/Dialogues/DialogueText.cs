namespace Vorn.Dialogues;

/// <summary>Scripts are written in English, and the English text is its own key in the other languages' sheets.</summary>
public static class DialogueText
{
    public const string Sheet = "Dialogues";

    /// <summary>The language that scripts are written in: its sheet need not repeat their lines.</summary>
    public const LanguageCode ScriptLanguage = LanguageCode.EN;

    /// <summary>A line that a translation lacks is marked as missing, as any text is; an empty one has nothing to translate.</summary>
    public static string Translate(string english) =>
        english.Length == 0 || (Language.CurrentLanguage() == ScriptLanguage && !Language.Has(english, Sheet))
            ? english
            : Language.Get(english, Sheet);

    /// <summary>Every line, answer and speaker's title that a translation must hold.</summary>
    public static IEnumerable<string> Keys() => Lines().Concat(Answers()).Concat(Titles()).Where(text => text.Any(char.IsLetter));

    public static IEnumerable<string> Lines() => Dialogues().SelectMany(dialogue => dialogue.Nodes).SelectMany(node => node.Texts);

    public static IEnumerable<string> Answers() =>
        Dialogues().SelectMany(dialogue => dialogue.AllNodes).SelectMany(node => node.Answers).Select(edge => edge.Text);

    public static IEnumerable<string> Titles() => Assets.GetAll<DialogueSpeaker>("").Select(speaker => speaker.Title);

    private static IEnumerable<DialogueBlueprint> Dialogues() => Assets.GetAll<DialogueBlueprint>("");
}
