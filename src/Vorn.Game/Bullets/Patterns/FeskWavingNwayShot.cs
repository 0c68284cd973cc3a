namespace Vorn.Bullets.Patterns;

/// <summary>A fan that sways from side to side like a hose.</summary>
public class FeskWavingNwayShot : FeskFanShot
{
    public float m_waveCenterAngle = 180;
    public float m_waveRangeSize = 40;
    public float m_waveSpeed = 5;

    public FeskWavingNwayShot() => m_betweenAngle = 5;

    protected override BulletFlight Middle(int line) =>
        new(m_bulletSpeed, m_waveCenterAngle + m_waveRangeSize / 2 * MathF.Sin(FeskTimer.instance.frameCount * m_waveSpeed / 100));
}
