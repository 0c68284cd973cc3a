/*
 * Holds her in a state that starts nothing of its own; a call to Deactivate is what sends her back
 * to Idle.
 */
namespace Vorn.Bosses.Priestess.States;

/// <summary>She does nothing until the state is ended.</summary>
public sealed class PriestessRelaxState : BossState<PriestessAnimationHandler>
{
    public override int ID => (int)PriestessAnimationHandler.PriestessStates.Relax;

    public override void Activate() => Log.Info("[PRIESTESS] RelaxState Activate");

    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] RelaxState Deactivate");
        Boss.ResetToIdleState();
    }
}
