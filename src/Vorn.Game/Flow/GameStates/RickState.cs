/*
 * Runs the shared special-level flow with a RickController, the tutorial's window and settings.
 */
namespace Vorn.Flow.GameStates;

public sealed class RickState() : SpecialLevelState<RickController>(Windows.TUTORIAL)
{
    protected override void LogInit() => Log.Error(">>>>>>>InitGC!!!");
}
