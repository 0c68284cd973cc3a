namespace Vorn.Bullets.Patterns;

/// <summary>The same fan, line after line.</summary>
public class FeskNwayShot : FeskFanShot
{
    public float m_centerAngle = 180;

    protected override BulletFlight Middle(int line) => new(m_bulletSpeed, m_centerAngle);
}
