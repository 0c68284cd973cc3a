/*
 * Runs the spin attack. Activate stops her other movement, triggers the wind-up and sets the
 * waits; the push itself comes from SpinAndBoom, an animation event on the boss. The animation's
 * finish event, a speed check and a time limit can each end the spin, and they share one handler
 * that brakes her and returns her to Idle.
 */
using System.Globalization;
using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>She winds up, and bounces round the arena until the walls have counted enough.</summary>
public sealed class PriestessSpinState : BossState<PriestessAnimationHandler>
{
    private const float LongestSpin = 60, WhirrDelay = 3;

    public override int ID => (int)PriestessStates.Spin;

    public override void Activate()
    {
        Log.Info("[PRIESTESS] SpinState Activate");
        Boss.moveHadler.StopFollow();
        Boss.rotationHandler.StopRotation();
        Boss.spikesHandler.HideSpikes();
        Boss.animator.SetTrigger(ACCELERATE_HASH);
        Boss.audioHandler.PlaySound(PriestssSoundType.Accelerate, 0);
        Boss.StateRoutines.Wait(WhirrDelay, () => Boss.audioHandler.PlaySound(PriestssSoundType.Spin, 1));
        Boss.StateRoutines.Wait(Boss.SpinCheckForceStopDuration, CheckForForceStop);
        // Entering another state stops this group, so the limit of 60 seconds can't cut into a
        // later state.
        Boss.StateRoutines.Wait(LongestSpin, OnAnimationFinishedHandler);
    }

    public override void OnAnimationFinishedHandler()
    {
        Boss.StopSpin();
        Deactivate();
    }

    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] SpinState Deactivate");
        Boss.audioHandler.StopSound(1);
        Boss.ResetToIdleState();
    }

    private void CheckForForceStop()
    {
        var priestessSpeed = Boss.Velocity.Length();
        Log.Warning("priestessSpeed:" + priestessSpeed.ToString(CultureInfo.InvariantCulture));
        // Checked once per spin: with the default minimum of 5, a speed of 4 ends it and 5 lets it
        // go on.
        if (priestessSpeed >= Boss.MinSpinSpeed)
            return;

        Boss.wallDetectionHandler.CompleteSpin();
        OnAnimationFinishedHandler();
    }
}
