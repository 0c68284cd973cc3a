/*
 * Answers distance, overlap and ray queries for a disc from the centre and radius of its world
 * bounds, so reading either refreshes a stale placement first.
 */
namespace Vorn.Engine.Physics;

/// <summary>A disc. It grows with the larger of its object's scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = 0.5f;

    public Vector2 Center => Bounds.Center;

    public float WorldRadius => Bounds.Size.X / 2;

    public override float Distance(Vector2 point, out Vector2 normal)
    {
        var away = point - Center;
        // A point at the very centre has no way out of its own, so up is chosen.
        normal = away == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(away);
        return away.Length() - WorldRadius;
    }

    public override bool Overlaps(Vector2 center, float radius) => Vector2.Distance(center, Center) < radius + WorldRadius;

    internal override bool Raycast(Vector2 origin, Vector2 direction, ref float length, ref Vector2 normal)
    {
        if (!Rays.HitsSphere(origin.WithZ(0), direction.WithZ(0), Center.WithZ(0), WorldRadius, ref length))
        {
            return false;
        }

        normal = (origin + direction * length - Center).Normalized;
        return true;
    }

    /// <summary>
    /// The longer of the two transformed axes sets the size: radius 0.5 under scales 2 and 3 gives
    /// a box 3 wide, so WorldRadius is 1.5.
    /// </summary>
    private protected override Bounds Place(in Matrix3x2 toWorld) =>
        Bounds.Around(toWorld.Translation, new Vector2(2 * Radius * MathF.Sqrt(Math.Max(toWorld.X.LengthSquared(), toWorld.Y.LengthSquared()))));
}
