namespace Vorn.Bosses.Cerberus.States;

/// <summary>The dog goes to one side and drags three beams across the arena. The cat walks along between them.</summary>
public sealed class CerberLasersState : CerberAttackState
{
    private const float SweepSpeed = 4;

    private bool lasers_right;
    private int lasersCount;

    /// <summary>How many times the beams sputter in this sweep.</summary>
    private int lasersChance;

    public override int ID => (int)CerberState.Lasers;

    public float SweepStart => lasers_right ? Boss.MaxLeftMovePos : Boss.MaxRightMovePos;
    public float SweepVelocity => lasers_right ? SweepSpeed : -SweepSpeed;

    public override void Activate()
    {
        lasersCount = 0;
        lasersChance = Chance.Range(2, 4);
        Boss.PlayOnce(Chance.Pick(Boss.sounds.prepearToLasers));
        Boss.fade.StartLawaIndicator(LaserViolet, 0.7f, 0.15f, false);
        Boss.Routines.Wait(0.8f, () => Boss.fade.StopLawaIndicator(0.7f, 0));
        Boss.animator.SetTrigger(AnimatorConstants.LASERS_HASH);
        lasers_right = Chance.Range(0, 2) == 1;
        Boss.Attack.Add(Boss.MoveTo_X(SweepStart, Boss.MoveSpeed, LasersOn));
    }

    /// <summary>The beams are lit.</summary>
    public override void OnAnimationCompleteHandler() =>
        Boss.Attack.Add(Boss.MoveTo_X(lasers_right ? Boss.MaxRightMovePos : Boss.MaxLeftMovePos, SweepSpeed, LasersOff));

    /// <summary>At set counts a beam sputters, which takes the time of as many loops as are skipped.</summary>
    public void CountLoop()
    {
        if ((lasersChance, ++lasersCount) is not ((2, 4 or 15) or (3, 4 or 11 or 17)))
            return;

        lasersCount += lasersChance;
        Boss.animator.SetInt(AnimatorConstants.LASER_TYPE_HASH, Chance.Range(1, 3));
    }

    private void LasersOn()
    {
        Boss.PlayOnce(Boss.sounds.lasersOn);
        Boss.animator.SetTrigger(AnimatorConstants.LASERS_ON_HASH);
        Boss.sounds.PlayLoopByClipName(CerberusLoops.Lasers);
    }

    private void LasersOff()
    {
        Boss.sounds.PlayLoopByClipName(CerberusLoops.None);
        Boss.animator.SetTrigger(AnimatorConstants.LASERS_OFF_HASH);
        Boss.PlayOnce(Boss.sounds.lasersOff);
    }
}
