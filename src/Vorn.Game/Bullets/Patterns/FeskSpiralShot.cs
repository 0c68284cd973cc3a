/*
 * Supplies a fixed wait and speed; the inherited Fire works out the turning.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>One even spiral.</summary>
public class FeskSpiralShot : FeskArmsShot
{
    public float m_betweenDelay = 0.2f;

    protected override float NextDelay() => m_betweenDelay;

    protected override BulletFlight Along(float angle) => new(m_bulletSpeed, angle);
}
