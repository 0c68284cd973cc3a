namespace Vorn.Engine.Numerics;

/// <summary>A number that depends on another, through keys. It is flat before the first key and after the last.</summary>
public sealed class Curve
{
    private readonly KeyTimes _times;
    private readonly float[] _values;

    /// <summary>Values spread evenly from 0 to 1 and joined by straight lines.</summary>
    public Curve(params float[] values) : this(KeyTimes.Even(values.Length, 1, Ease.Linear), values)
    {
    }

    private Curve(KeyTimes times, float[] values) => (_times, _values) = (times, values);

    /// <summary>Where the last key lies.</summary>
    public float Length => _times.Last;

    public static Curve Read(Node node)
    {
        var (times, values) = KeyTimes.Read(node, 1, Ease.Linear);
        return new Curve(times, [.. values.Select(value => value.Number)]);
    }

    public float Evaluate(float at)
    {
        var (from, to, share) = _times.Locate(at);
        return _values[from] + (_values[to] - _values[from]) * share;
    }
}
