namespace Vorn.Bullets;

/// <summary>Fires rows of straight shots from a line of turrets, never the same row twice running.</summary>
public sealed class TurretLineBH : Component
{
    /// <summary>The turrets that are not firing. Each comes back by itself when its shot ends.</summary>
    public List<FeskLinearShot> turrets = [];

    /// <summary>The rows to choose from; the last one fired sits out one turn.</summary>
    public List<PatternLine> lines = [];

    private readonly RoutineGroup _waits = new();
    private PatternLine? _usedLine;

    public void ShootRndPattern()
    {
        var line = lines.Count > 0 ? Chance.Pick(lines) : _usedLine!;
        if (lines.Remove(line) && _usedLine is not null)
            lines.Add(_usedLine);
        _usedLine = line;
        Shoot(line);
    }

    public void Shoot(PatternLine line)
    {
        foreach (var element in line.lineElements)
            _waits.Wait(element.delay, () => Fire(element));
    }

    public void OnShootFinished(FeskLinearShot who) => turrets.Add(who);

    protected override void Wake()
    {
        foreach (var turret in turrets)
            turret.m_shotFinishedCallbackEvents.Add(() => OnShootFinished(turret));
    }

    protected override void OnDestroy() => _waits.StopAll();

    private void Fire(Pattern element)
    {
        if (turrets.Count == 0)
        {
            Log.Error("Not Find turret line beh in: " + Owner.Name);
            return;
        }

        var turret = Chance.Pick(turrets);
        turrets.Remove(turret);
        turret.Transform.Position = turret.Transform.Position.WithX(element.posX);
        turret.m_bulletSpeed = element.bulletSpeed;
        turret.m_accelerationSpeed = element.acceleration;
        turret.m_autoReleaseTime = element.destroyTime;
        turret.Shot();
    }

    public sealed class PatternLine
    {
        public List<Pattern> lineElements = [];
    }

    public sealed class Pattern
    {
        /// <summary>Seconds after the row starts.</summary>
        public float delay;
        public float posX;
        public float bulletSpeed;
        public float acceleration;
        public float destroyTime;
    }
}
