namespace Vorn.Bullets.Patterns;

/// <summary>Lines of bullets, each a fan. The bullet count is that of all lines together.</summary>
public abstract class FeskFanShot : FeskBaseShot
{
    public int m_wayNum = 5;
    public float m_betweenAngle = 10;
    public float m_nextLineDelay = 0.1f;

    protected override string? CannotShoot =>
        base.CannotShoot is not null || m_wayNum < 1
            ? "Cannot shot because BulletNum or BulletSpeed or WayNum is not set."
            : null;

    /// <summary>The flight of a bullet in the very middle of a line.</summary>
    protected abstract BulletFlight Middle(int line);

    protected virtual float DelayBefore(int line) => m_nextLineDelay;

    protected override IEnumerable<float> Fire()
    {
        for (var i = 0; i < m_bulletNum; i++)
        {
            var (line, way) = Math.DivRem(i, m_wayNum);
            if (way == 0 && line > 0)
                yield return DelayBefore(line);

            var middle = Middle(line);
            var first = m_wayNum % 2 == 0 ? middle.Angle - m_betweenAngle / 2 : middle.Angle;
            ShotBullet(middle with { Angle = FeskUtil.GetShiftedAngle(way, first, m_betweenAngle) });
        }
    }
}
