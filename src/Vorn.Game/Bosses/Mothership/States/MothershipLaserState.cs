/*
 * Runs the laser attack from its opening cue to the choice of the next state. Activate draws how
 * many sweeps to make, and OnAnimationCompleteHandler counts them until SwitchOff ends the beam. A
 * hit reaches the same SwitchOff early, through Boss.OnHitAction. Either way
 * OnAnimationFinishedHandler then leaves through After.
 */
namespace Vorn.Bosses.Mothership.States;

/// <summary>A beam from her mouth sweeps the arena one to three times, unless a hit on a core makes her flinch.</summary>
public sealed class MothershipLaserState : BossState<MothershipAnimationHandler>
{
    private const int CalmPercent = 70;

    private int repeat_count;
    private int repeat_target;
    private bool isHit;

    public override int ID => (int)MothershipState.Laser;

    public override void Activate()
    {
        Boss.StopEyeTurret();
        Boss.OnHitAction = OnHit;
        isHit = false;
        Boss.Cue(AnimatorConstants.LASER_HASH);
        Boss.Level.PlayOneShotSfx(MothershipSound.LaserStart);
        repeat_count = 0;
        // The upper bound is left out, so this gives 1, 2 or 3.
        repeat_target = Chance.Range(1, 4);
        Log.Warning("[MOTHERSHIP] LASER Start");
    }

    public override void OnAnimationCompleteHandler()
    {
        Log.Warning("[MOTHERSHIP] OnAnimationCompleteHandler");
        if (++repeat_count < repeat_target)
            return;

        Log.Warning("[MOTHERSHIP] LASER OnAnimationCompleteHandler");
        SwitchOff();
    }

    public override void OnAnimationFinishedHandler()
    {
        Boss.isHurtComplete = true;
        Log.Warning("[MOTHERSHIP] LASER OnAnimationFinishedHandler");
        Boss.Enter(After(isHit, Boss.walls.isWallsReadyToSpawn, () => Chance.Range(0, 100)));
    }

    /// <summary>The state after the laser; one that ran its course unhit lets a roll of 0 to 99 decide.</summary>
    public static MothershipState After(bool isHit, bool wallsReady, Func<int> roll)
    {
        // A hit skips the roll and gives Walls if they are ready, else Eye. Unhit, a roll of 69
        // gives Walls if ready, else Spawn; a roll of 70 gives Eye.
        var calm = !isHit && roll() < CalmPercent;
        return (isHit || calm) && wallsReady ? MothershipState.Walls
            : calm ? MothershipState.Spawn
            : MothershipState.Eye;
    }

    private void OnHit()
    {
        Log.Warning("[MOTHERSHIP] LASER OnHit");
        Boss.isHurtComplete = false;
        isHit = true;
        SwitchOff();
    }

    private void SwitchOff()
    {
        // Cleared first, so a second hit cannot call OnHit while the beam shuts down.
        Boss.OnHitAction = null;
        Boss.Cue(AnimatorConstants.LASER_OFF_HASH);
        Boss.Level.StopLoop();
        Boss.Level.PlayOneShotSfx(MothershipSound.LaserOff);
    }
}
