namespace Vorn.Bullets.Patterns;

/// <summary>A spray over an arc.</summary>
public class FeskRandomShot : FeskBaseShot
{
    public float m_randomCenterAngle = 180;
    public float m_randomRangeSize = 360;
    public float m_randomSpeedMin = 1;
    public float m_randomSpeedMax = 3;
    public float m_randomDelayMin = 0.01f;
    public float m_randomDelayMax = 0.1f;

    /// <summary>Gives each quarter of the arc its share of the bullets.</summary>
    public bool m_evenlyDistribute = true;

    private readonly List<int> _numbers = [];

    protected override string? CannotShoot => RandomSpray.CannotShoot(m_bulletNum, m_randomSpeedMin, m_randomSpeedMax);

    protected override IEnumerable<float> Fire()
    {
        _numbers.Clear();
        _numbers.AddRange(Enumerable.Range(0, m_bulletNum));

        // Four shares of the count take a quarter of the arc each; a remainder goes on past its end. A count under four would
        // have shares of none, and is given shares of one.
        var share = Math.Max(1, (int)(m_bulletNum * 0.25f));
        while (_numbers.Count > 0)
        {
            var pick = Chance.Range(0, _numbers.Count);
            var across = m_evenlyDistribute ? (_numbers[pick] / share + Chance.Value) / 4 : Chance.Value;
            ShotBullet(Chance.Range(m_randomSpeedMin, m_randomSpeedMax), m_randomCenterAngle + (across - 0.5f) * m_randomRangeSize);
            _numbers.RemoveAt(pick);
            if (_numbers.Count > 0)
                yield return RandomSpray.Delay(m_randomDelayMin, m_randomDelayMax);
        }
    }
}
