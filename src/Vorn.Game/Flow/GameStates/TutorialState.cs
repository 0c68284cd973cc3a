/*
 * Runs the tutorial on the shared special-level flow, always in the first world.
 */
namespace Vorn.Flow.GameStates;

public sealed class TutorialState() : SpecialLevelState<TutorialControll>(Windows.TUTORIAL)
{
    protected override void Prepare(Core core) => core.LR.CurrentWorldId = LevelsConstans.WORLD_FIRST;
}
