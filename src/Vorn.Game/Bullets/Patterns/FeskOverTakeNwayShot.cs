namespace Vorn.Bullets.Patterns;

/// <summary>Fans that each fly faster than the last, and so pass through it.</summary>
public class FeskOverTakeNwayShot : FeskNwayShot
{
    public float m_diffSpeed = 0.5f;
    public float m_shiftAngle;

    public FeskOverTakeNwayShot() => m_wayNum = 8;

    protected override BulletFlight Middle(int line) =>
        new(m_bulletSpeed + m_diffSpeed * line, m_centerAngle + m_shiftAngle * line);
}
