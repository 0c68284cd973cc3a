/*
 * Turns a list of authored steps into the rings of an outline. Join goes through the steps in
 * order and keeps one area, to which each step adds a shape or which it cuts, grows or mirrors, so
 * the order of steps matters. Shape makes a single shape around the origin, from SVG path data
 * through Flatten or from numbers, then turns and places it. Shapes pass through Normalized before
 * they are joined, because the non-zero fill of the other operations depends on which way rings
 * wind. Read simplifies the result and refuses an empty one.
 */
using Clipper2Lib;
using SkiaSharp;

namespace Vorn.Engine.Numerics;

/// <summary>Works the steps of an authored outline into rings.</summary>
internal static class OutlineReader
{
    private const int Decimals = 3;
    private const double ArcTolerance = 0.015;
    private const int CurveSlices = 32;

    public static Outline Read(Node node)
    {
        // Points that stray less than the tolerance from the line between their neighbours go,
        // which may leave rings of too few points to enclose anything; these are dropped next.
        var area = Clipper.SimplifyPaths(Join(node), 0.004);
        return area.Exists(ring => ring.Count > 2)
            ? new Outline([.. area.Where(ring => ring.Count > 2).Select(ring => ring.Select(p => new Vector2((float)p.x, (float)p.y)).ToArray())])
            : throw node.Error("this outline encloses nothing");
    }

    /// <summary>
    /// A nested list is joined by itself first, so a cut inside it leaves the shapes outside it
    /// whole. Rounding shrinks, grows by twice as much and shrinks again: with 0.1, parts thinner
    /// than 0.2 vanish and gaps narrower than 0.2 close. Mirroring adds the flipped copy to the
    /// area so far, and normalizes it since a flip reverses the winding.
    /// </summary>
    private static PathsD Join(Node steps) => steps.AsList.Aggregate(new PathsD(), (area, step) => step switch
    {
        { IsList: true } => Union(area, Join(step)),
        _ when Only(step, "cut") is { } cut => Clipper.Difference(area, Join(cut), FillRule.NonZero, Decimals),
        _ when Only(step, "keep") is { } keep => Clipper.Intersect(area, Join(keep), FillRule.NonZero, Decimals),
        _ when Only(step, "grow") is { } grow => Grow(area, grow.Number),
        _ when Only(step, "round") is { } round => Grow(Grow(Grow(area, -round.Number), 2 * round.Number), -round.Number),
        _ when Only(step, "mirror") is { } mirror => Union(area, Normalized(Moved(area, mirror.Text switch
        {
            "x" => Matrix3x2.CreateScale(-1, 1),
            "y" => Matrix3x2.CreateScale(1, -1),
            _ => throw mirror.Error("'mirror' is x or y"),
        }))),
        _ => Union(area, Shape(step)),
    });

    /// <summary>
    /// Gives null when the step lacks the key, so that Join tries its next case; when it has the
    /// key, other keys beside it are an error.
    /// </summary>
    private static Node? Only(Node step, string key)
    {
        if (step[key] is not null)
        {
            step.AllowOnly(key);
        }

        return step[key];
    }

    private static PathsD Shape(Node step)
    {
        if (step.IsScalar)
        {
            return Normalized(Flatten(step, out _));
        }

        step.AllowOnly("path", "circle", "ellipse", "rect", "star", "line", "width", "ends", "turn", "at");
        // The shape is the first key that is not a modifier.
        var (kind, value) = step.Entries.FirstOrDefault(entry => entry.Key.Text is not ("width" or "ends" or "turn" or "at"));
        // The first two numbers are the centre. A line or path has its place in its own data, so
        // it gets 0, 0 and moves only by "at".
        float[] n = kind?.Text switch
        {
            "circle" => value.Numbers(3),
            "ellipse" => value.Numbers(4),
            "rect" => value.Numbers(4, 5),
            "star" => value.Numbers(5),
            null => throw step.Error("this step names no shape"),
            _ => [0, 0],
        };
        // A star's numbers go on with two radii and the count of its points: 5 points make 10
        // corners, 36 degrees apart, on each radius in turn, the first one straight up.
        var shape = kind.Text switch
        {
            "circle" => Ellipse(n[2], n[2]),
            "ellipse" => Ellipse(n[2], n[3]),
            "rect" => Rectangle(n[2], n[3], n.ElementAtOrDefault(4)),
            "star" => Ring(2 * (int)n[4], (i, angle) => Maths.Direction(90 + angle) * n[2 + i % 2]),
            "line" => Corridor(step),
            _ => Join(value),
        };
        var center = new Vector2(n[0], n[1]) + (step["at"]?.As<Vector2>() ?? default);
        // The turn comes first in the product, so a shape turns about its own origin and not about
        // the outline's.
        return Normalized(Moved(shape, Matrix3x2.CreateRotation((step["turn"]?.Number ?? 0) * Maths.Deg2Rad) * Matrix3x2.CreateTranslation(center)));
    }

    private static PathsD Ring(int count, Func<int, float, Vector2> point) =>
        [[.. Enumerable.Range(0, count).Select(i => point(i, 360f * i / count)).Select(p => new PointD(p.X, p.Y))]];

    /// <summary>
    /// Larger ellipses get more corners: 40 for a radius of 1 and 64 for 4. A multiple of four puts
    /// corners on both axes, so the full width and height are kept.
    /// </summary>
    private static PathsD Ellipse(float x, float y) =>
        Ring(4 * (int)(4 + 6 * MathF.Sqrt(Math.Max(x, y))), (_, angle) => Maths.Direction(angle) * new Vector2(x, y));

    private static PathsD Rectangle(float width, float height, float radius)
    {
        // The radius stays just under half the shorter side, so that the inner rectangle keeps
        // some area to grow from. A 2 by 1 rectangle with radius 5 gets 0.49, and growing by that
        // restores its size.
        radius = Math.Clamp(radius, 0, Math.Max(0, Math.Min(width, height) / 2 - 0.01f));
        var (x, y) = (width / 2 - radius, height / 2 - radius);
        return Grow([[new(-x, -y), new(x, -y), new(x, y), new(-x, y)]], radius);
    }

    private static PathsD Corridor(Node step)
    {
        var lines = Flatten(step["line"]!, out var closed);
        var ends = step["ends"]?.As<EndType>() ?? EndType.Round;
        double half = step.Require("width").Number / 2;
        // Lines are widened one at a time because each may be open or closed; a closed one joins
        // up with itself and ignores "ends". The union then merges those that overlap.
        return lines.Select((line, i) => Clipper.InflatePaths([line], half, JoinType.Round, closed[i] ? EndType.Joined : ends, 2, Decimals, ArcTolerance))
            .Aggregate(new PathsD(), Union);
    }

    /// <summary>
    /// Makes straight pieces of path data. Each move starts a new line and a new entry in closed,
    /// so the two lists keep the same length and Corridor can match them by index.
    /// </summary>
    private static PathsD Flatten(Node data, out List<bool> closed)
    {
        using var path = SKPath.ParseSvgPathData(data.Text) ?? throw data.Error("this is not an SVG path");
        using var verbs = path.CreateRawIterator();
        PathsD lines = [];
        closed = [];
        var p = new SKPoint[4];
        for (SKPathVerb verb; (verb = verbs.Next(p)) != SKPathVerb.Done;)
        {
            Vector2 a = p[0], b = p[1], c = p[2], d = p[3];
            float weight = verb == SKPathVerb.Conic ? verbs.ConicWeight() : 1;
            if (verb == SKPathVerb.Move)
            {
                lines.Add([new PointD(a.X, a.Y)]);
                closed.Add(false);
            }

            closed[^1] |= verb == SKPathVerb.Close;
            int slices = verb switch { SKPathVerb.Move or SKPathVerb.Close => 0, SKPathVerb.Line => 1, _ => CurveSlices };
            // Starts at 1 because the point at 0 already ends the line so far. A quadratic is
            // worked out as a conic of weight 1, for which the divisor is 1.
            for (int i = 1; i <= slices; i++)
            {
                float t = (float)i / slices, u = 1 - t;
                var at = verb switch
                {
                    SKPathVerb.Line => b,
                    SKPathVerb.Cubic => u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d,
                    _ => (u * u * a + 2 * weight * u * t * b + t * t * c) / (u * u + 2 * weight * u * t + t * t),
                };
                lines[^1].Add(new PointD(at.X, at.Y));
            }
        }

        return lines;
    }

    /// <summary>
    /// A negative amount shrinks the area, and parts too thin for it disappear.
    /// </summary>
    private static PathsD Grow(PathsD area, double by) =>
        by == 0 ? area : Clipper.InflatePaths(area, by, JoinType.Round, EndType.Polygon, 2, Decimals, ArcTolerance);

    private static PathsD Union(PathsD area, PathsD more) => Clipper.Union(area, more, FillRule.NonZero, Decimals);

    /// <summary>Winds outer rings one way and holes the other, however they were drawn.</summary>
    private static PathsD Normalized(PathsD rings) => Clipper.Union(rings, [], FillRule.EvenOdd, Decimals);

    private static PathsD Moved(PathsD area, Matrix3x2 by) =>
        [.. area.Select(ring => new PathD(ring.Select(p => Vector2.Transform(new((float)p.x, (float)p.y), by)).Select(p => new PointD(p.X, p.Y))))];
}
