namespace Vorn.Dialogues;

/// <summary>What a line or an answer does to the game. A script names the subclass: <c>[do Name]</c> or <c>[after Name]</c>.</summary>
public class BaseDialogAction : IDialogueAction
{
    public virtual void Execute() => Log.Error($"[DIALOGUES] DialogAction:{GetType().Name} Executed");
}
