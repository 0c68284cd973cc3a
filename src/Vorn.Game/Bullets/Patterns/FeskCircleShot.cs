/*
 * Spaces bullets evenly over 360 degrees; those that IsLeftOut rejects leave gaps without moving
 * the rest.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>A whole ring at once.</summary>
public class FeskCircleShot : FeskBaseShot
{
    protected virtual bool IsLeftOut(float angle) => false;

    protected override IEnumerable<float> Fire()
    {
        for (var i = 0; i < m_bulletNum; i++)
        {
            var angle = 360f / m_bulletNum * i;
            if (!IsLeftOut(angle))
                ShotBullet(m_bulletSpeed, angle);
        }

        // Without a yield, the ring has already been fired when Fire returns, so no waits remain.
        return [];
    }
}
