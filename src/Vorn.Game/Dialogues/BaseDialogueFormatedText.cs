namespace Vorn.Dialogues;

/// <summary>Fills values into a translated line. A script names the subclass: <c>[format Name]</c>.</summary>
public abstract class BaseDialogueFormatedText
{
    public abstract string GetFormatedText(string targetText);
}
