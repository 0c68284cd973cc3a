namespace Vorn.Bullets.Patterns;

/// <summary>A fan that turns a little with every line.</summary>
public class FeskSpiralNwayShot : FeskFanShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    public FeskSpiralNwayShot() => m_betweenAngle = 5;

    protected override BulletFlight Middle(int line) => new(m_bulletSpeed, m_startAngle + m_shiftAngle * line);
}
