/*
 * Requests Aim.Tracking from ShotAtTarget and centres the sine-wave volley on the angle received.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskSinWaveBulletNwayLockOnShot : FeskSinWaveBulletNwayShot
{
    public override void Shot() => ShotAtTarget(Aim.Tracking);

    protected override void AimAt(float angle) => m_centerAngle = angle;
}
