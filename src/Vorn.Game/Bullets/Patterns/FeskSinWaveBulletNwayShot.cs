/*
 * Takes speed and angle from the plain fan and adds the same wave settings to every line's flight.
 */
namespace Vorn.Bullets.Patterns;

/// <summary>Fans of bullets that snake as they fly.</summary>
public class FeskSinWaveBulletNwayShot : FeskNwayShot
{
    public float m_waveRangeSize = 40;
    public float m_waveSpeed = 10;

    public FeskSinWaveBulletNwayShot() => m_wayNum = 4;

    protected override BulletFlight Middle(int line) =>
        base.Middle(line) with { Wave = true, WaveSpeed = m_waveSpeed, WaveRangeSize = m_waveRangeSize };
}
