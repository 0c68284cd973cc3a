/*
 * Fires lines in groups of m_spiralWayNum, spread evenly round the circle, with m_nextLineDelay
 * only before a new group.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>Turning fans in several directions at once.</summary>
public sealed class FeskSpiralMultiNwayShot : FeskSpiralNwayShot
{
    public int m_spiralWayNum = 4;

    protected override string? CannotShoot =>
        base.CannotShoot is not null || m_spiralWayNum < 1
            ? "Cannot shot because BulletNum or BulletSpeed or WayNum or SpiralWayNum is not set."
            : null;

    protected override float DelayBefore(int line) => line % m_spiralWayNum == 0 ? m_nextLineDelay : 0;

    protected override BulletFlight Middle(int line) =>
        new(m_bulletSpeed, base.Middle(line).Angle + 360f / m_spiralWayNum * (line % m_spiralWayNum));
}
