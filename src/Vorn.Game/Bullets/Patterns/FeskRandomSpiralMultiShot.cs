/*
 * Gives the ragged spiral m_spiralWayNum arms, spaced evenly by the inherited Fire.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>A ragged spiral with several arms.</summary>
public sealed class FeskRandomSpiralMultiShot : FeskRandomSpiralShot
{
    public int m_spiralWayNum = 4;

    protected override int Arms => m_spiralWayNum;

    /// <summary>
    /// Fire divides by Arms, so a count under one must give a message here.
    /// </summary>
    protected override string? CannotShoot => base.CannotShoot is not null || m_spiralWayNum < 1
        ? "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax or SpiralWayNum is not set."
        : null;
}
