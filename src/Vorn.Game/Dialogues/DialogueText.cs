namespace Vorn.Dialogues;

/// <summary>Scripts are written in English, and the English text is its own key in the other languages' sheets.</summary>
public static class DialogueText
{
    public const string Sheet = "Dialogues";

    public static string Translate(string english) => Language.Has(english, Sheet) ? Language.Get(english, Sheet) : english;

    /// <summary>Every line, answer and speaker's title that a translation must hold.</summary>
    public static IEnumerable<string> Keys()
    {
        var dialogues = Assets.GetAll<DialogueBlueprint>("").ToList();
        var lines = dialogues.SelectMany(dialogue => dialogue.Nodes).SelectMany(node => node.Texts);
        var answers = dialogues.SelectMany(dialogue => dialogue.AllNodes).SelectMany(node => node.Answers).Select(edge => edge.Text);
        var titles = Assets.GetAll<DialogueSpeaker>("").Select(speaker => speaker.Title);
        return lines.Concat(answers).Concat(titles).Where(text => text.Any(char.IsLetter));
    }
}
