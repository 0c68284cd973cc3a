/*
 * Keeps an upright rectangle as two corners and answers questions about it without changing it.
 * The tests and Clamp need Min to be no greater than Max on both axes; Empty breaks that on
 * purpose, so that the first Including replaces both corners.
 */
namespace Vorn.Engine.Numerics;

/// <summary>An upright rectangle. Content writes it as centre x, centre y, width, height.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    /// <summary>Holds nothing, and grows to the first point added.</summary>
    public static Bounds Empty => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public static Bounds Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public static Bounds Read(Node node)
    {
        float[] n = node.Numbers(4);
        // 10, 20, 4, 6 gives the corners (8, 17) and (12, 23).
        return Around(new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Edges count, so rectangles that only touch do intersect.
    /// </summary>
    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Bounds Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Bounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Vector2 Clamp(Vector2 point) => Vector2.Clamp(point, Min, Max);
}
