/*
 * Aims a line of bullets by storing the angle in m_angle, which the inherited Fire reads for each
 * bullet.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskLinearLockOnShot : FeskLinearShot
{
    /// <summary>
    /// Without a target this is 0, straight up.
    /// </summary>
    protected override float AngleToTarget => FeskUtil.GetAngleFromTwoPosition(Transform, Target, FeskUtil.AXIS.X_AND_Y);

    protected override bool AimHoldsInPause => true;

    public override void Shot() => ShotAtTarget(Aim.Tracking);

    public void ForceAimTarget() => AimTarget();

    protected override void AimAt(float angle) => m_angle = angle;
}
