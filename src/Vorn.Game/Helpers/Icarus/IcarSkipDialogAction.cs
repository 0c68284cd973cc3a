/*
 * Ends the offer through the strike scene; without one, only the base action runs.
 */
namespace Vorn.Helpers.Icarus;

/// <summary>The cat declines the strike.</summary>
public sealed class IcarSkipDialogAction : BaseDialogAction
{
    public override void Execute()
    {
        base.Execute();
        Stage.Find<IcarSceneHandler>()?.DeativateIcarFromDialogueAction();
    }
}
