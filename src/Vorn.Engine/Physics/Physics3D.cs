namespace Vorn.Engine.Physics;

/// <summary>Where a ray met a sphere; <c>Collider</c> is null for a miss.</summary>
public readonly record struct RayHit3D(SphereCollider? Collider, Vector3 Point, float Distance);

/// <summary>Queries among the <see cref="SphereCollider"/>s.</summary>
public static class Physics3D
{
    /// <summary>With a <paramref name="radius"/> it sweeps a ball along the ray.</summary>
    public static RayHit3D Raycast(Vector3 origin, Vector3 direction, float length, LayerMask mask, float radius = 0)
    {
        var spheres = Runtime.Current.Physics.Spheres;
        direction = direction.Normalized;
        RayHit3D hit = default;
        for (int i = 0; i < spheres.Count; i++)
        {
            if (spheres[i] is { } sphere && mask.Contains(sphere.Owner.Layer)
                && Rays.HitsSphere(origin, direction, sphere.Center, sphere.WorldRadius + radius, ref length))
            {
                hit = new RayHit3D(sphere, origin + direction * length, length);
            }
        }

        return hit;
    }
}
