/*
 * Requests Aim.Tracking from ShotAtTarget and centres the waving volley on the angle.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskWavingNwayLockOnShot : FeskWavingNwayShot
{
    public override void Shot() => ShotAtTarget(Aim.Tracking);

    protected override void AimAt(float angle) => m_waveCenterAngle = angle;
}
