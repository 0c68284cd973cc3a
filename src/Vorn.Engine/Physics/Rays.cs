namespace Vorn.Engine.Physics;

/// <summary>Ray tests that shorten the ray to their hit.</summary>
internal static class Rays
{
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool HitsSphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, ref float length)
    {
        float along = Vector3.Dot(center - origin, direction);
        float halfChordSquared = radius * radius - Vector3.DistanceSquared(origin + direction * along, center);
        if (halfChordSquared < 0 || along + MathF.Sqrt(halfChordSquared) < 0 || along - MathF.Sqrt(halfChordSquared) > length)
        {
            return false;
        }

        length = Math.Max(0, along - MathF.Sqrt(halfChordSquared));
        return true;
    }

    public static bool HitsEdge(Vector2 origin, Vector2 direction, Vector2 from, Vector2 to, ref float length)
    {
        // Both ends are judged by the same sum in the two edges that share them, so no ray slips between.
        float fromSide = Cross(direction, from - origin), toSide = Cross(direction, to - origin);
        if (fromSide > 0 == toSide > 0)
        {
            return false;
        }

        float along = Vector2.Dot(Vector2.Lerp(from, to, fromSide / (fromSide - toSide)) - origin, direction);
        if (along < 0 || along > length)
        {
            return false;
        }

        length = along;
        return true;
    }
}
