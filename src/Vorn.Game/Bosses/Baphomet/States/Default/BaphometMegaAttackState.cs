/*
 * Runs one attack of the pentagram head and goes back to idle when the head reports that it is
 * complete.
 */
using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States.Default;

public sealed class BaphometMegaAttackState : BaphometState<BaphometBattlePortalsPhase>
{
    public override int ID => (int)BaphometBattlePortalsPhase.BaphometBattleStates.MegaAttack;

    public override void Activate()
    {
        Boss.BodyPartsController.SetBodyPartsToIdle();
        Phase.PentagramHead.OnAttackCompleteEvent += ReturnToIdle;
        Phase.PentagramHead.Attack();
    }

    /// <summary>
    /// Without this the handlers would pile up, and one completed attack would return to idle
    /// several times.
    /// </summary>
    public override void Deactivate() => Phase.PentagramHead.OnAttackCompleteEvent -= ReturnToIdle;
}
