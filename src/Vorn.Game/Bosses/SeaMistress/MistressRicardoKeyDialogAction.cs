/*
 * Opens the key's cell from a dialogue, if the stage has a MistressHandler.
 */
namespace Vorn.Bosses.SeaMistress;

public sealed class MistressRicardoKeyDialogAction : BaseDialogAction
{
    public override void Execute()
    {
        base.Execute();
        Stage.Find<MistressHandler>()?.OpenKeyCell();
    }
}
