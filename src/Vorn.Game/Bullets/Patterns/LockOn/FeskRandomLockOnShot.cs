/*
 * Requests Aim.Tracking from ShotAtTarget and centres the random shots on the angle.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskRandomLockOnShot : FeskRandomShot
{
    public override void Shot() => ShotAtTarget(Aim.Tracking);

    protected override void AimAt(float angle) => m_randomCenterAngle = angle;
}
