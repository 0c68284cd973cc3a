/*
 * Aims the gap, not a bullet: AimAt stores the angle as the hole's centre.
 */
namespace Vorn.Bullets.Patterns.LockOn;

public sealed class FeskHoleCircleLockOnShot : FeskHoleCircleShot
{
    public override void Shot() => ShotAtTarget(Aim.EveryCall);

    protected override void AimAt(float angle) => m_holeCenterAngle = angle;
}
