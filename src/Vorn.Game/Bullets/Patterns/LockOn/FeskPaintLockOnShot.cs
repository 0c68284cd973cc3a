/*
 * Requests Aim.Once from ShotAtTarget and centres the painted pattern on the angle.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskPaintLockOnShot : FeskPaintShot
{
    public override void Shot() => ShotAtTarget(Aim.Once);

    protected override void AimAt(float angle) => m_paintCenterAngle = angle;
}
