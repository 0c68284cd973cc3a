namespace Vorn.Engine.Tests.Numerics;

public class VectorsTests
{
    public static TheoryData<Vector3, Vector3, float, Vector3> Turns => new()
    {
        // A quarter turn halfway keeps the length and points between.
        { new(3, 0, 0), new(0, 3, 0), 0.5f, new(2.1213f, 2.1213f, 0) },
        // Ten degrees either side of the x axis meet on it, not behind it.
        { new(MathF.Cos(0.1745f), MathF.Sin(0.1745f), 0), new(MathF.Cos(0.1745f), -MathF.Sin(0.1745f), 0), 0.5f, new(1, 0, 0) },
        // The length changes evenly as it turns.
        { new(0, 2, 0), new(0, 0, 4), 0.5f, new(0, 2.1213f, 2.1213f) },
        { new(0, 2, 0), new(0, 6, 0), 0.25f, new(0, 3, 0) },
        // Opposite ends turn through the depth, so that nothing moves sideways on a flat scene.
        { new(0, 3, 0), new(0, -1, 0), 0.5f, new(0, 0, 2) },
        { new(0, 3, 0), new(0, -1, 0), 2, new(0, -1, 0) },
        { new(0, 3, 0), new(0, -1, 0), -1, new(0, 3, 0) },
        { Vector3.Zero, new(0, 4, 0), 0.25f, new(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void SlerpTurnsTheShortWayAndBlendsTheLength(Vector3 from, Vector3 to, float t, Vector3 expected)
    {
        var got = Vector3.Slerp(from, to, t);
        Assert.True(Vector3.Distance(got.WithZ(Math.Abs(got.Z)), expected) < 1e-3f, $"{got} is not {expected}");
    }
}
