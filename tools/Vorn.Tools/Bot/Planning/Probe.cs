/*
 * Measures how far one point lies from whatever is painted. At must come first, since it sets the
 * point and resets Distance to infinity; each shape can then only lower Distance, so several
 * shapes count as their union, and the caller reads the result after painting.
 */
namespace Vorn.Tools.Bot.Planning;

/// <summary>Finds how deep the shapes cover one point.</summary>
internal sealed class Probe : IBrush
{
    private Vector2 _point;

    /// <summary>The distance to the nearest shape, below zero inside it. Shapes that are clearly apart may not count.</summary>
    public float Distance { get; private set; }

    public Probe At(Vector2 point)
    {
        (_point, Distance) = (point, float.PositiveInfinity);
        return this;
    }

    public bool Cares(Vector2 center, float radius) => Vector2.DistanceSquared(center, _point) <= radius * radius;

    public void Capsule(Vector2 from, Vector2 to, float radius) => Distance = MathF.Min(Distance, DistanceTo(from, to) - radius);

    public void Polygon(Vector2[][] rings, in Matrix3x2 toWorld, bool inverted, float grow)
    {
        bool inside = inverted;
        float nearest = float.PositiveInfinity;
        foreach (var ring in rings)
        {
            var a = Vector2.Transform(ring[^1], toWorld);
            foreach (var corner in ring)
            {
                var b = Vector2.Transform(corner, toWorld);
                // Even-odd rule: an edge that crosses the point's height to its left flips the
                // state. Testing both ends with < makes a corner shared by two edges count once,
                // and skips level edges, which would divide by zero.
                if (a.Y < _point.Y != b.Y < _point.Y && a.X + (_point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y) < _point.X)
                    inside = !inside;
                nearest = float.MinNative(nearest, DistanceTo(a, b));
                a = b;
            }
        }
        Distance = MathF.Min(Distance, (inside ? -nearest : nearest) - grow);
    }

    private float DistanceTo(Vector2 a, Vector2 b)
    {
        var line = b - a;
        // The tiny addend avoids 0 / 0 when both ends coincide, as in a circle painted as a
        // capsule.
        float along = Math.Clamp(Vector2.Dot(_point - a, line) / (line.LengthSquared() + 1e-9f), 0, 1);
        return Vector2.Distance(_point, a + line * along);
    }
}
