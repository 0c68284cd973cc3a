/*
 * Keeps a collider's outline in the object's own coordinates and applies a pose from the track
 * only on use, so mere movement needs no new measuring. Refreshed updates the track and measures
 * again when the outline, size or offset differs from last time. The other methods work from the
 * cached middle, radius and rings, where null rings stand for a circle or, with radius 0, a point.
 */
using Clipper2Lib;
using Vorn.Tools.Bot.Planning;

namespace Vorn.Tools.Bot.Sight;

/// <summary>The shape of a collider on its track. Without a collider it is the mere point of an object.</summary>
internal sealed class Figure(Track track, Collider? collider)
{
    private const double Tolerance = 0.02;

    private Vector2[][]? _rings;
    private Vector2 _middle;
    private float _radius, _changedAt = float.NegativeInfinity;
    private (object? Outline, Vector2 Size, Vector2 Offset)? _source;

    public Track Track => track;

    /// <summary>Its outline, as opposed to its place, has lately been changing.</summary>
    public bool HasChanged => Time.Now - _changedAt < 0.5f;

    public bool IsInverted => collider is EdgeCollider { Inverted: true };

    public Vector2 Center => Vector2.Transform(_middle, track.At(0));

    public float Radius => _radius * ScaleOf(track.At(0));

    public IEnumerable<Vector2> Corners =>
        (_rings ?? []).SelectMany(ring => ring).Select(corner => Vector2.Transform(corner, track.At(0)));

    public float DistanceTo(Vector2 point) => collider?.Distance(point) ?? Vector2.Distance(point, Center);

    public Figure Refreshed()
    {
        track.Refreshed();
        var size = collider switch { BoxCollider box => box.Size, CircleCollider circle => new Vector2(circle.Radius), _ => default };
        var source = ((object?)(collider as PolygonCollider)?.Outline, size, collider?.Offset ?? default);
        // The outline is compared by reference, the size and offset by value.
        if (source != _source)
        {
            // The first measuring is not a change, so HasChanged stays false after it.
            _changedAt = _source is null ? _changedAt : Time.Now;
            _source = source;
            Measure(source.Item3, size.X);
        }
        return this;
    }

    /// <summary>
    /// An inverted shape covers all that lies outside its rings, so no circle bounds it and it has
    /// to be painted regardless.
    /// </summary>
    public bool Matters(IBrush brush, in Matrix3x2 pose, float grow) =>
        IsInverted || brush.Cares(Vector2.Transform(_middle, pose), _radius * ScaleOf(pose) + grow);

    /// <summary>At most how far any of it goes between two poses.</summary>
    public float Travel(in Matrix3x2 from, in Matrix3x2 to)
    {
        // The difference of two poses maps a local point straight to its displacement. The
        // middle's share is added to the radius times the stretch: a quarter turn about the middle
        // at radius 2 gives 2 * 1.41 = 2.83. Turning does not alter a circle, so without rings
        // only the change of scale counts.
        var change = to - from;
        return Vector2.Transform(_middle, change).Length()
            + _radius * (_rings is null ? MathF.Abs(ScaleOf(to) - ScaleOf(from)) : ScaleOf(change));
    }

    public void Paint(IBrush brush, in Matrix3x2 pose, float grow)
    {
        var center = Vector2.Transform(_middle, pose);
        if (_rings is null)
            brush.Capsule(center, center, _radius * ScaleOf(pose) + grow);
        else
            brush.Polygon(_rings, pose, IsInverted, grow);
    }

    /// <summary>
    /// Takes the longer axis, so uneven scaling makes a circle too large rather than too small:
    /// scales of 1 and 3 give 3.
    /// </summary>
    private static float ScaleOf(in Matrix3x2 pose) => MathF.Sqrt(MathF.Max(pose.X.LengthSquared(), pose.Y.LengthSquared()));

    private void Measure(Vector2 offset, float circleRadius)
    {
        (_middle, _radius, _rings) = (offset, circleRadius, null);
        if (collider is not EdgeCollider { Rings.Count: > 0 } edges)
            return;
        _rings = [.. edges.Rings.Select(ring => Simplify(ring, offset))];
        var corners = _rings.SelectMany(ring => ring).ToList();
        // The circle around the middle of the bounding box encloses all corners, which Matters
        // relies on, though it need not be the smallest.
        _middle = corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner)).Center;
        _radius = corners.Max(corner => Vector2.Distance(corner, _middle));
    }

    /// <summary>Curves come cut far finer than the cells that they are painted on.</summary>
    private Vector2[] Simplify(Vector2[] ring, Vector2 offset)
    {
        // The first corner is repeated to close the ring. Simplifying keeps the ends of a path, so
        // cutting the ring in two fixes the first and middle corners.
        PathD path = [.. ring.Append(ring[0]).Select(corner => new PointD(corner.X + offset.X, corner.Y + offset.Y))];
        int middle = path.Count / 2;
        // The tolerance applies before scaling: at scale 4 it shrinks to 0.005, which is 0.02
        // again in the world.
        double tolerance = Tolerance / MathF.Max(1, ScaleOf(track.At(0)));
        // Each half drops its first point, which the other half ends with. A, B, C, D gives the
        // halves ABC and CDA, and so B, C, D, A without repeats.
        var halves = new[] { path[..(middle + 1)], path[middle..] }
            .SelectMany(half => Clipper.RamerDouglasPeucker(new PathD(half), tolerance).Skip(1));
        return [.. halves.Select(point => new Vector2((float)point.x, (float)point.y))];
    }
}
