/*
 * Carries a bullet through one flight after another. The pool places and activates it, Shot stores
 * the flight and resets the counters, and the manager then calls UpdateMove and releases the
 * bullet once it has expired. Deactivation clears the shooting flag, which is what lets the next
 * Shot through.
 */
namespace Vorn.Bullets;

/// <summary>One pooled bullet. It has no update of its own: <see cref="FeskBulletManager"/> moves them all.</summary>
public sealed class FeskBullet : Component
{
    internal const int NoSlot = -1;

    private BulletFlight _flight;
    private FeskTentacleBullet? m_tentacleBullet;
    private Vector3 _direction;
    private float m_angle;
    private float m_selfFrameCnt;
    private float m_selfTimeCount;

    public bool shooting { get; private set; }
    public float Speed { get; private set; }

    /// <summary>The angle it flies at now.</summary>
    public float Heading { get; private set; }

    public Vector3 Position => Transform.LocalPosition;
    public Vector3 Velocity => IsHanging ? Vector3.Zero : _direction * Speed;

    /// <summary>
    /// Index in the manager's list, written there on adding and removing; NoSlot means the bullet
    /// is not out.
    /// </summary>
    internal int Slot { get; set; } = NoSlot;
    internal bool IsListed => Slot != NoSlot;

    /// <summary>The stock of idle bullets that it came from.</summary>
    internal Stack<FeskBullet> Home { get; set; } = null!;

    // The timer belongs to the flight, so it cannot outlive it and cut short the next one.
    internal bool IsExpired => m_selfTimeCount >= _flight.ReleaseTime;

    /// <summary>
    /// The start is included and the end is not: 1 and 3 hang it from second 1 until just before 3,
    /// while 0 and 0 give no pause.
    /// </summary>
    private bool IsHanging => _flight.PauseTime <= m_selfTimeCount && m_selfTimeCount < _flight.ResumeTime;

    public void Shot(in BulletFlight flight)
    {
        if (shooting)
            return;

        shooting = true;
        _flight = flight;
        Speed = flight.Speed;
        m_angle = flight.Angle;
        m_selfFrameCnt = 0;
        m_selfTimeCount = 0;
        // Called directly because UpdateMove turns the bullet just when its heading changes, and
        // would leave a straight shot with the last flight's direction.
        Face(flight.Angle);
    }

    public void UpdateMove(float deltaTime)
    {
        // Time runs on during a hang; otherwise the hang would not end.
        m_selfTimeCount += deltaTime;
        if (IsHanging)
            return;

        var heading = Steer(deltaTime);
        if (heading != Heading)
            Face(heading);

        // Speed changes before the step: speed 2 with acceleration 4 over 0.5 s becomes 4 and
        // moves the bullet 2 units.
        Speed += _flight.AccelSpeed * deltaTime;
        Transform.LocalPosition += _direction * (Speed * deltaTime);
        m_tentacleBullet?.UpdateRotate(deltaTime);
    }

    protected override void Wake() => m_tentacleBullet = Get<FeskTentacleBullet>();

    protected override void OnDisable() => shooting = false;

    protected override void OnDestroy()
    {
        if (IsListed)
            FeskBulletManager.Existing?.RemoveBullet(this);
    }

    private float Steer(float deltaTime)
    {
        if (_flight.Homing)
        {
            if (_flight is not { HomingTarget: { Owner.Exists: true } target, HomingAngleSpeed: > 0 })
                return Heading;

            var wanted = FeskUtil.GetAngleFromTwoPosition(Transform, target, _flight.AxisMove);
            return Maths.MoveTowardsAngle(Heading, wanted, _flight.HomingAngleSpeed * deltaTime);
        }

        // The course is kept apart from the swing, so that swings do not add up from frame to
        // frame.
        m_angle += _flight.AccelTurn * deltaTime;
        if (!_flight.Wave)
            return m_angle;

        // A range of 40 swings 20 degrees to either side; a wave speed of 5 reaches 3 radians
        // after 60 frames.
        var swing = _flight.WaveRangeSize / 2 * MathF.Sin(_flight.WaveSpeed * m_selfFrameCnt / 100);
        m_selfFrameCnt += deltaTime * FeskTimer.FramesPerSecond;
        return _flight is { WaveSpeed: > 0, WaveRangeSize: > 0 } ? m_angle + swing : Heading;
    }

    private void Face(float heading)
    {
        Heading = heading;
        _direction = FeskUtil.GetDirection(heading, _flight.AxisMove);
        Transform.LocalRotation = FeskUtil.GetRotation(heading, _flight.AxisMove);
    }
}
