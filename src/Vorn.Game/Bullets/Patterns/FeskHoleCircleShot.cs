namespace Vorn.Bullets.Patterns;

/// <summary>A ring with a gap. The gap does not wrap round straight up.</summary>
public class FeskHoleCircleShot : FeskCircleShot
{
    public float m_holeCenterAngle = 180;
    public float m_holeSize = 20;

    protected override bool IsLeftOut(float angle) => Math.Abs(angle - m_holeCenterAngle) <= m_holeSize / 2;

    protected override IEnumerable<float> Fire()
    {
        m_holeCenterAngle = FeskUtil.Get360Angle(m_holeCenterAngle);
        return base.Fire();
    }
}
