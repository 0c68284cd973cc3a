/*
 * Raises the shield if no pentagram of the last one still stands, waits a moment and returns to
 * idle.
 */
using Vorn.Bosses.Baphomet.Phases;
using Vorn.Bosses.Baphomet.Targets;

namespace Vorn.Bosses.Baphomet.States.Overpower;

public sealed class BaphometOverpowerShieldState : BaphometState<BaphometBattleTransformationPhase>
{
    public BaphometShieldPrism Shield = null!;
    public float AfterCreateShieldDelay = 3;

    public override int ID => (int)BaphometBattleTransformationPhase.BattleTransformationStates.Shield;

    public override void Activate()
    {
        Phase.BaphometOverpowered.BodyPartsController.Torso.PlayIdle(1);
        // Must come first: it fills the array that the check reads, and an unfilled array would
        // count as all broken.
        Shield.Init();
        if (!Shield.AllPentagramBreak())
        {
            ReturnToIdle();
            return;
        }

        Shield.Activated();
        Routines.Wait(AfterCreateShieldDelay, ReturnToIdle);
    }
}
