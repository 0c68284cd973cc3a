/*
 * Requests Aim.EveryCall from ShotAtTarget and takes each angle as the volley's centre.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskOverTakeNwayLockOnShot : FeskOverTakeNwayShot
{
    public override void Shot() => ShotAtTarget(Aim.EveryCall);

    protected override void AimAt(float angle) => m_centerAngle = angle;
}
