namespace Vorn.Bullets.Patterns;

/// <summary>A ragged spiral with several arms.</summary>
public sealed class FeskRandomSpiralMultiShot : FeskRandomSpiralShot
{
    public int m_spiralWayNum = 4;

    protected override int Arms => m_spiralWayNum;

    protected override string? UnsetSettings => base.UnsetSettings is not null || m_spiralWayNum < 1
        ? "BulletNum or RandomSpeedMin or RandomSpeedMax or SpiralWayNum"
        : null;
}
