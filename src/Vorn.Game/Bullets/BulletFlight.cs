namespace Vorn.Bullets;

/// <summary>Everything a bullet is told when it is fired. Angles are degrees, and times are seconds of its own life.</summary>
public readonly record struct BulletFlight(float Speed, float Angle)
{
    public float AccelSpeed { get; init; }
    public float AccelTurn { get; init; }
    public FeskUtil.AXIS AxisMove { get; init; }

    /// <summary>A homing bullet turns only towards its target.</summary>
    public bool Homing { get; init; }
    public Transform? HomingTarget { get; init; }
    public float HomingAngleSpeed { get; init; }

    /// <summary>A waving bullet swings about its course.</summary>
    public bool Wave { get; init; }
    public float WaveSpeed { get; init; }
    public float WaveRangeSize { get; init; }

    /// <summary>The bullet hangs in the air between these two times.</summary>
    public float PauseTime { get; init; }
    public float ResumeTime { get; init; }

    /// <summary>When the bullet returns to the pool by itself.</summary>
    public float? ReleaseTime { get; init; }
}
