/*
 * Starts the strike through its scene; without one, only the base action runs.
 */
namespace Vorn.Helpers.Icarus;

/// <summary>The cat accepts the strike.</summary>
public sealed class IcarUseDialogAction : BaseDialogAction
{
    public override void Execute()
    {
        base.Execute();
        Stage.Find<IcarSceneHandler>()?.ActivateIcarFromDialogueAction();
    }
}
