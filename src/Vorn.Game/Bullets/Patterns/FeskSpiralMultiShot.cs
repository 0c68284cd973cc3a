/*
 * Gives the even spiral m_spiralWayNum arms, and needs at least one because the inherited Fire
 * divides by Arms.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>An even spiral with several arms.</summary>
public sealed class FeskSpiralMultiShot : FeskSpiralShot
{
    public int m_spiralWayNum = 4;

    protected override int Arms => m_spiralWayNum;

    protected override string? UnsetSettings =>
        base.UnsetSettings is not null || m_spiralWayNum < 1 ? "BulletNum or BulletSpeed or SpiralWayNum" : null;
}
