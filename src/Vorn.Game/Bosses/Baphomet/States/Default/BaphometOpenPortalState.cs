/*
 * Opens the next portal in the phase's array and returns to idle after two seconds.
 */
using Vorn.Bosses.Baphomet.Phases;

namespace Vorn.Bosses.Baphomet.States.Default;

public sealed class BaphometOpenPortalState : BaphometState<BaphometBattlePortalsPhase>
{
    private const float Seconds = 2;

    private int _lastOpenedPortalIndex;

    public override int ID => (int)BaphometBattlePortalsPhase.BaphometBattleStates.OpenPortal;

    public override void Activate()
    {
        Log.Error("Open Portal State");
        Boss.BodyPartsController.Head.PlayIdle();
        Phase.Portals[_lastOpenedPortalIndex].Open();
        // Stops at the last index, so further activations call Open on the last portal again
        // instead of running past the array.
        _lastOpenedPortalIndex = Math.Min(_lastOpenedPortalIndex + 1, Phase.Portals.Length - 1);
        Routines.Wait(Seconds, ReturnToIdle);
    }
}
