/*
 * Draws a new speed and angle for each bullet, and one wait for each round, which the arms share.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>A spiral whose angles, speeds and waits are ragged.</summary>
public class FeskRandomSpiralShot : FeskArmsShot
{
    public float m_randomRangeSize = 30;
    public float m_randomSpeedMin = 1;
    public float m_randomSpeedMax = 3;
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;

    protected override string? CannotShoot => RandomSpray.CannotShoot(m_bulletNum, m_randomSpeedMin, m_randomSpeedMax);

    protected override float NextDelay() => RandomSpray.Delay(m_randomDelayMin, m_randomDelayMax);

    /// <summary>
    /// A range of 30 lets the angle stray up to 15 to either side of the arm.
    /// </summary>
    protected override BulletFlight Along(float angle) =>
        new(Chance.Range(m_randomSpeedMin, m_randomSpeedMax), angle + Chance.Range(-0.5f, 0.5f) * m_randomRangeSize);
}
