namespace Vorn.Dialogues;

/// <summary>Scripts are written in English, and the English text is its own key in the other languages' sheets.</summary>
public static class DialogueText
{
    public const string Sheet = "Dialogues";

    public static string Translate(string english) => Language.Has(english, Sheet) ? Language.Get(english, Sheet) : english;
}
