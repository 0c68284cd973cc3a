/*
 * Sets off the power attack's pentagrams and waits for their completion event to return to idle.
 */
using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States.Default;

public sealed class BaphometPowerAttackState : BaphometState<BaphometBattlePortalsPhase>
{
    public override int ID => (int)BaphometBattlePortalsPhase.BaphometBattleStates.PowerAttack;

    public override void Activate()
    {
        Boss.BodyPartsController.SetBodyPartsToIdle();
        // Subscribed before Appear, so that even a completion raised during that call is heard.
        Phase.PowerAttackPentagramsController.OnAttackCompleteEvent += ReturnToIdle;
        Phase.PowerAttackPentagramsController.Appear();
    }

    public override void Deactivate() => Phase.PowerAttackPentagramsController.OnAttackCompleteEvent -= ReturnToIdle;
}
