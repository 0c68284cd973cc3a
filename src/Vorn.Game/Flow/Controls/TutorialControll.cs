/*
 * Ends the tutorial, unless it is over already, by leaving for the first world, and answers a
 * restart with an error.
 */
namespace Vorn.Flow.Controls;

public sealed class TutorialControll() : SpecialControl(States.TUTORIAL, Windows.TUTORIAL)
{
    public override void FinishLevel()
    {
        if (IsLevelOver)
            return;

        LeaveFor(LevelsConstans.WORLD_FIRST);
        Core.EventsManager.OnTutorialLevelFinish?.Invoke();
    }

    public override void RestartGame() => Log.Error("TUTORIAL NOT AVAILABLE RESTART GAME!");
}
