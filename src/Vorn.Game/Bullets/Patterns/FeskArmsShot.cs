/*
 * Deals bullets out to the arms in turn, one round at a time, with subclasses supplying the wait
 * through NextDelay and the flight through Along.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>Spirals: one bullet along each arm, then a wait and a small turn.</summary>
public abstract class FeskArmsShot : FeskBaseShot
{
    public float m_startAngle = 180;
    public float m_shiftAngle = 5;

    protected virtual int Arms => 1;

    protected abstract float NextDelay();

    protected abstract BulletFlight Along(float angle);

    protected override IEnumerable<float> Fire()
    {
        for (var i = 0; i < m_bulletNum; i++)
        {
            // With four arms, bullet 5 is round 1, arm 1, and leaves at 180 + 90 + 5 = 275.
            var (round, arm) = Math.DivRem(i, Arms);
            if (arm == 0 && round > 0)
                yield return NextDelay();
            ShotBullet(Along(m_startAngle + 360f / Arms * arm + m_shiftAngle * round));
        }
    }
}
