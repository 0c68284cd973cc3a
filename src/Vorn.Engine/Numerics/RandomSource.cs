namespace Vorn.Engine.Numerics;

/// <summary>A seeded stream of numbers that is the same on every machine.</summary>
public sealed class RandomSource(int seed)
{
    private ulong _state = (ulong)seed * 0x2545F4914F6CDD1D;

    /// <summary>From 0 to 1.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public Vector2 InsideCircle => Maths.Direction(Value * 360) * MathF.Sqrt(Value);

    /// <summary>The upper bound is left out; an empty range gives the lower one.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)((long)max - min));

    public float Range(float min, float max) => min + (max - min) * Value;

    public float Range(Span span) => span.At(Value);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private ulong Next()
    {
        ulong bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
