/*
 * Fires homing bullets one by one, reading the target and its angle again for each.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>Bullets that leave towards the target and keep turning after it.</summary>
public sealed class FeskHomingShot : FeskBaseShot
{
    public float m_betweenDelay = 0.1f;
    public float m_homingAngleSpeed = 20;

    protected override IEnumerable<float> Fire()
    {
        for (var fired = 1; fired <= m_bulletNum; fired++)
        {
            ShotBullet(new BulletFlight(m_bulletSpeed, AngleToTarget)
            {
                Homing = true,
                HomingTarget = Target,
                HomingAngleSpeed = m_homingAngleSpeed,
            });
            // Counting from one leaves no wait after the last bullet: three bullets make two
            // waits.
            if (fired < m_bulletNum)
                yield return m_betweenDelay;
        }
    }
}
