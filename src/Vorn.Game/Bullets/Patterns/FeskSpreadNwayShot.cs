namespace Vorn.Bullets.Patterns;

/// <summary>Fans that leave together, each slower than the last, and draw apart.</summary>
public class FeskSpreadNwayShot : FeskNwayShot
{
    public float m_diffSpeed = 0.5f;

    public FeskSpreadNwayShot() => m_wayNum = 8;

    protected override float DelayBefore(int line) => 0;

    protected override BulletFlight Middle(int line)
    {
        var speed = m_bulletSpeed;
        for (var i = 0; i < line && speed > m_diffSpeed; i++)
            speed -= m_diffSpeed;
        return new BulletFlight(speed, m_centerAngle);
    }
}
