/*
 * Requests Aim.Once from ShotAtTarget and centres the spread volley on the angle.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskSpreadNwayLockOnShot : FeskSpreadNwayShot
{
    public override void Shot() => ShotAtTarget(Aim.Once);

    protected override void AimAt(float angle) => m_centerAngle = angle;
}
