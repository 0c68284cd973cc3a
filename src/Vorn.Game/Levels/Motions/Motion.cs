namespace Vorn.Levels.Motions;

/// <summary>A movement that repeats for ever and depends on nothing but its own clock.</summary>
public abstract class Motion : Mover
{
    /// <summary>The share of a cycle already played when the level loads.</summary>
    public float Phase;

    public float Clock { get; private set; }

    /// <summary>The length of one cycle in seconds.</summary>
    public abstract float Period { get; }

    public sealed override void Place(ref Pose local, float ahead) => PlaceAt(ref local, CycleTime(ahead));

    public override void Check(ContentCheck check)
    {
        if (!float.IsFinite(Period) || Period <= 0)
        {
            check.Report($"{GetType().Name} has no cycle: its speed or its seconds are 0");
        }
    }

    /// <summary>Sets the pose for a moment of the cycle, from 0 to <see cref="Period"/>.</summary>
    protected abstract void PlaceAt(ref Pose local, float time);

    protected float CycleTime(float ahead) => Maths.Repeat(Clock + ahead + Phase * Period, Period);

    protected override void Advance(float seconds) => Clock += seconds;
}
