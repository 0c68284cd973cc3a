/*
 * Fires bullets singly with a fixed wait between them, reading m_angle again for each, so a change
 * made during a wait turns the rest.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>One bullet after another along a line.</summary>
public class FeskLinearShot : FeskBaseShot
{
    public float m_angle = 180;
    public float m_betweenDelay = 0.1f;

    protected override IEnumerable<float> Fire()
    {
        for (var i = 0; i < m_bulletNum; i++)
        {
            if (i > 0)
                yield return m_betweenDelay;
            ShotBullet(m_bulletSpeed, m_angle);
        }
    }
}
