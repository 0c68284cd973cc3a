namespace Vorn.Engine.Numerics;

/// <summary>A flat area, as closed rings that do not cross. A ring inside another is a hole.</summary>
public sealed class Outline(IReadOnlyList<Vector2[]> rings)
{
    public IReadOnlyList<Vector2[]> Rings => rings;

    public Bounds Bounds { get; } = rings.SelectMany(ring => ring).Aggregate(Bounds.Empty, (all, point) => all.Including(point));

    public static Outline Read(Node node) => node.Made(OutlineReader.Read);
}
