namespace Vorn.Levels.Motions;

/// <summary>A motion that rests, goes out, rests again and comes back.</summary>
public abstract class ShuttleMotion : Motion
{
    /// <summary>Seconds on the way out.</summary>
    public float Seconds = 1;

    /// <summary>Seconds on the way back; 0 takes as long as the way out.</summary>
    public float Back;

    /// <summary>Seconds at rest before going out.</summary>
    public float Wait;

    /// <summary>Seconds at the far end.</summary>
    public float Hold;

    public override float Period => Wait + Seconds + Hold + BackSeconds;

    private float BackSeconds => Back > 0 ? Back : Seconds;

    /// <summary>How far out it is, from 0 to 1.</summary>
    protected float Reach(float time)
    {
        var outward = Maths.Clamp01((time - Wait) / Seconds);
        var homeward = Maths.Clamp01((time - Wait - Seconds - Hold) / BackSeconds);
        return Smooth(outward - homeward);
    }
}
