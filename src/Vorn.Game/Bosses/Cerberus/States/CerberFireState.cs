/*
 * Runs the fire attack from the walk to the centre until the floor is put out. Activate clears old
 * arena triggers and moves the dog to x = 0, where FireOn starts the breath and its loop. The
 * animation's completed loop then places the safe spot and lights the floor, and a timer leads to
 * FireOff. The inherited finish handler returns the dog to idle.
 */
namespace Vorn.Bosses.Cerberus.States;

/// <summary>The dog floods the floor with green fire, all but one safe spot.</summary>
public sealed class CerberFireState : CerberAttackState
{
    public override int ID => (int)CerberState.Fire;

    public bool IsFloorLit { get; private set; }

    private Animator Arena => Boss.Level.arenaAnimator;

    public override void Activate()
    {
        Log.Error("Cerberus state started:" + GetType().FullName);
        Boss.PlayOnce(Boss.sounds.growl);
        // A trigger still pending from an earlier attack could otherwise move the arena before
        // this one's warning.
        Arena.ResetTrigger(AnimatorConstants.OFF_HASH);
        Arena.ResetTrigger(AnimatorConstants.WARNING_HASH);
        Arena.ResetTrigger(AnimatorConstants.RESET_HASH);
        Boss.animator.SetTrigger(AnimatorConstants.FIRE_IDLE_HASH);
        Boss.Attack.Add(Boss.MoveTo_X(0, Boss.MoveSpeed, FireOn));
    }

    /// <summary>The breath has reached the floor.</summary>
    public override void OnAnimationCompleteHandler()
    {
        var spot = Boss.Level.safePointTr;
        // Rolls of 0 to 7 give -15 to 20 in steps of 5, and Min turns the 20 into 15, so the right
        // edge comes up twice as often as any other place.
        var x = Math.Min(5 * Chance.Range(0, 8) - 15, 15);
        spot.Position = new Vector3(x, Chance.Range(0, 2) == 0 ? -10 : -7, spot.Position.Z);
        IsFloorLit = true;
        Arena.SetTrigger(AnimatorConstants.WARNING_HASH);
        Boss.fade.StartLawaIndicator("00FF80FF", 2, 0.1f, false);
        // The floor burns for 7 to 15 whole seconds, as the upper bound is left out.
        Boss.Attack.Wait(Chance.Range(7, 16), FireOff);
    }

    /// <summary>
    /// Deals only with the floor and its indicator; FireOff adds the dog's own animation and
    /// sounds.
    /// </summary>
    public void PutOut()
    {
        IsFloorLit = false;
        Arena.SetTrigger(AnimatorConstants.OFF_HASH);
        Boss.fade.StopLawaIndicator(1.5f, 0);
    }

    private void FireOn()
    {
        Boss.animator.SetTrigger(AnimatorConstants.FIRE_ON_HASH);
        Boss.PlayOnce(Boss.sounds.fire_start);
        Boss.sounds.PlayLoopByClipName(CerberusLoops.Fire);
    }

    private void FireOff()
    {
        Boss.animator.SetTrigger(AnimatorConstants.FIRE_OFF_HASH);
        Boss.sounds.PlayLoopByClipName(CerberusLoops.None);
        Boss.PlayOnce(Boss.sounds.fire_end);
        PutOut();
    }
}
