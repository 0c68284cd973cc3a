/*
 * Turns rings of corners into world-space edges and answers point, distance, overlap and ray
 * queries on them. Place groups consecutive edges into runs with bounds of their own, so that
 * queries can skip whole runs. Contains and Raycast refresh the placement themselves; Nearest and
 * OverlapsEdges read this shape's edges as they are, so it must be placed before they are called.
 */
namespace Vorn.Engine.Physics;

/// <summary>A solid bounded by rings of straight edges, which may be concave and have holes.</summary>
public abstract class EdgeCollider : Collider
{
    private const int EdgesInRun = 12;

    private (Vector2 From, Vector2 To)[] _edges = [];
    private Bounds[] _runs = [];

    /// <summary>The rings in the shape's own space.</summary>
    public abstract IReadOnlyList<Vector2[]> Rings { get; }

    /// <summary>Everything outside the rings is solid, and what is inside is free.</summary>
    public bool Inverted
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public bool Contains(Vector2 point)
    {
        Place();
        bool inside = Inverted;
        for (int run = 0; run < _runs.Length; run++)
        {
            if (_runs[run].Min.Y <= point.Y && _runs[run].Max.Y >= point.Y && _runs[run].Max.X >= point.X)
            {
                foreach (var (from, to) in Run(run))
                {
                    // Each edge crossed by a ray towards +x flips the answer: in a square from -1
                    // to 1, the centre crosses the right side alone, so it is inside. Comparing
                    // both ends with the same > drops level edges, so the division never meets
                    // zero.
                    inside ^= from.Y > point.Y != to.Y > point.Y && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
                }
            }
        }

        return inside;
    }

    public override float Distance(Vector2 point, out Vector2 normal)
    {
        // Contains must come first, since it also places the edges that Nearest reads.
        float sign = Contains(point) ? -1 : 1;
        float distance = Nearest(point, 1e9f, out var nearest);
        // From inside, the way from the edge to the point leads inwards, so the sign turns it
        // round.
        normal = (point - nearest).Normalized * sign;
        return distance * sign;
    }

    public override bool Overlaps(Vector2 center, float radius) => Contains(center) || Nearest(center, radius, out _) < radius;

    internal bool OverlapsEdges(EdgeCollider other)
    {
        if (_edges.Length > other._edges.Length)
        {
            return other.OverlapsEdges(this);
        }

        foreach (var (from, to) in _edges)
        {
            var (length, normal) = (Vector2.Distance(from, to), Vector2.Zero);
            if (other.Contains(from) || other.Raycast(from, (to - from).Normalized, ref length, ref normal))
            {
                return true;
            }
        }

        // With no edge crossing, the other shape may still lie inside this one, which its first
        // corner shows.
        return other._edges.Length > 0 && Contains(other._edges[0].From);
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, ref float length, ref Vector2 normal)
    {
        Place();
        // The box covers the full length; hits only shorten the ray, so it stays large enough.
        var swept = Bounds.Empty.Including(origin).Including(origin + direction * length);
        bool hit = false;
        for (int run = 0; run < _runs.Length; run++)
        {
            foreach (var (from, to) in _runs[run].Intersects(swept) ? Run(run) : [])
            {
                if (Rays.HitsEdge(origin, direction, from, to, ref length))
                {
                    hit = true;
                    normal = (to - from).Perpendicular.Normalized;
                    normal = Vector2.Dot(normal, direction) > 0 ? -normal : normal;
                }
            }
        }

        return hit;
    }

    private protected override Bounds Place(in Matrix3x2 toWorld)
    {
        var rings = Rings;
        int count = 0;
        for (int ring = 0; ring < rings.Count; ring++)
        {
            count += rings[ring].Length;
        }

        Array.Resize(ref _edges, count);
        Array.Resize(ref _runs, (count + EdgesInRun - 1) / EdgesInRun);
        // Resizing keeps old bounds, which would otherwise be merged into the new ones.
        Array.Fill(_runs, Bounds.Empty);
        var all = Bounds.Empty;
        for (int ring = 0, edge = 0; ring < rings.Count; ring++)
        {
            // Starting from the last corner makes the first edge close the ring; a ring needs at
            // least one corner.
            var from = Vector2.Transform(rings[ring][^1], toWorld);
            foreach (var point in rings[ring])
            {
                var to = Vector2.Transform(point, toWorld);
                _runs[edge / EdgesInRun] = _runs[edge / EdgesInRun].Including(from).Including(to);
                _edges[edge++] = (from, to);
                (from, all) = (to, all.Including(to));
            }
        }

        // The solid part lies outside the rings, so the bounds must reach far beyond them for
        // queries there to find it.
        return Inverted ? all.Grown(1e6f) : all;
    }

    private ReadOnlySpan<(Vector2 From, Vector2 To)> Run(int run) =>
        _edges.AsSpan(run * EdgesInRun, Math.Min(EdgesInRun, _edges.Length - run * EdgesInRun));

    /// <summary>
    /// Gives back within, with the point itself as nearest, when no edge is closer; Overlaps
    /// therefore compares with a strict less-than.
    /// </summary>
    private float Nearest(Vector2 point, float within, out Vector2 nearest)
    {
        float best = within * within;
        nearest = point;
        for (int run = 0; run < _runs.Length; run++)
        {
            foreach (var (from, to) in Vector2.DistanceSquared(_runs[run].Clamp(point), point) < best ? Run(run) : [])
            {
                var along = to - from;
                // The floor on the divisor turns an edge of no length into its start point. From
                // (0,0) to (4,0), the point (1,3) gives 4/16 and the foot (1,0).
                var foot = from + along * Maths.Clamp01(Vector2.Dot(point - from, along) / Math.Max(along.LengthSquared(), 1e-12f));
                if (Vector2.DistanceSquared(foot, point) is var squared && squared < best)
                {
                    (best, nearest) = (squared, foot);
                }
            }
        }

        return best < within * within ? MathF.Sqrt(best) : within;
    }
}
