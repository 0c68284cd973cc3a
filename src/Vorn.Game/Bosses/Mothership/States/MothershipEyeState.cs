/*
 * Cues the eye shot, counts the completed clips and closes the eye after the last volley; the
 * finish event then leads through Deactivate to Walls or Spawn. Hits cannot break it off, because
 * OnHitAction is null throughout.
 */
namespace Vorn.Bosses.Mothership.States;

/// <summary>One or two volleys from her eye, which nothing interrupts.</summary>
public sealed class MothershipEyeState : BossState<MothershipAnimationHandler>
{
    private int repeat_count;
    private int repeat_target;

    public override int ID => (int)MothershipState.Eye;

    public override void Activate()
    {
        Boss.OnHitAction = null;
        Boss.isHurtComplete = false;
        Boss.Cue(AnimatorConstants.EYE_SHOT_HASH);
        repeat_count = 0;
        // The upper bound is left out, so this gives 1 or 2.
        repeat_target = Chance.Range(1, 3);
    }

    public override void OnAnimationCompleteHandler()
    {
        // With a target of 2, the first completion counts 1 and fires again, and the second closes
        // the eye.
        if (++repeat_count < repeat_target)
        {
            Boss.StartEyeTurret();
            return;
        }

        Boss.Cue(AnimatorConstants.EYE_SHOT_OFF_HASH);
        Boss.Level.PlayOneShotSfx(MothershipSound.EyeOff);
        Boss.StopEyeTurret();
    }

    public override void OnAnimationFinishedHandler() => Deactivate();

    public override void Deactivate()
    {
        Boss.isHurtComplete = true;
        Boss.StopEyeTurret();
        Boss.Enter(Boss.walls.isWallsReadyToSpawn ? MothershipState.Walls : MothershipState.Spawn);
    }
}
