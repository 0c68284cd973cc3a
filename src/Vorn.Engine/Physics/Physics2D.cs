/*
 * Answers point, circle and ray queries by walking the colliders whose bounds meet an area around
 * the query, then testing each one's true shape. Colliders come in order of layer index, so the
 * single-result overlaps give the first match, not necessarily the nearest, while rays compare
 * lengths.
 */
namespace Vorn.Engine.Physics;

/// <summary>Where a ray met a collider; <c>Collider</c> is null for a miss.</summary>
public readonly record struct RayHit(Collider? Collider, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>Queries among the running colliders, triggers included.</summary>
public static class Physics2D
{
    private static PhysicsWorld World => Runtime.Current.Physics;

    public static Collider? OverlapPoint(Vector2 point, LayerMask mask) => OverlapCircle(point, 0, mask);

    public static Collider? OverlapCircle(Vector2 center, float radius, LayerMask mask)
    {
        Collider? found = null;
        // One local serves as a span of one slot, and stays null when nothing is written.
        OverlapCircle(center, radius, mask, new Span<Collider>(ref found!));
        return found;
    }

    /// <summary>Fills as many slots as it can, and says how many.</summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask mask, Span<Collider> results)
    {
        int count = 0;
        foreach (var collider in World.Near(Bounds.Around(center, new Vector2(2 * radius)), mask))
        {
            if (collider.Overlaps(center, radius))
            {
                results[count++] = collider;
                // The length is checked only after a write, so results needs at least one slot.
                if (count == results.Length)
                {
                    break;
                }
            }
        }

        return count;
    }

    public static int OverlapCircle(Vector2 center, float radius, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        foreach (var collider in World.Near(Bounds.Around(center, new Vector2(2 * radius)), mask))
        {
            if (collider.Overlaps(center, radius))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    /// <summary>The nearest hit. A ray that starts inside a collider hits it at once.</summary>
    public static RayHit Raycast(Vector2 origin, Vector2 direction, float length, LayerMask mask)
    {
        direction = direction.Normalized;
        // Keeps the end of the ray finite even for an infinite length.
        length = Math.Min(length, 1e5f);
        RayHit hit = default;
        var normal = Vector2.Zero;
        foreach (var collider in World.Near(Bounds.Empty.Including(origin).Including(origin + direction * length), mask))
        {
            if (collider.Overlaps(origin, 0))
            {
                // Ends the search, even when a hit farther along was already found.
                return new RayHit(collider, origin, -direction, 0);
            }

            // Each hit shortens length, so a later collider replaces it only by being nearer. A
            // zero direction leaves just the test above.
            if (direction != Vector2.Zero && collider.Raycast(origin, direction, ref length, ref normal))
            {
                hit = new RayHit(collider, origin + direction * length, normal, length);
            }
        }

        return hit;
    }

    public static List<Collider> Colliders(LayerMask mask)
    {
        List<Collider> all = [];
        // The area reaches half a billion units each way, in place of a walk without bounds.
        foreach (var collider in World.Near(Bounds.Around(default, new Vector2(1e9f)), mask))
        {
            all.Add(collider);
        }

        return all;
    }
}
