/*
 * Turns a size into one ring of four corners, from which EdgeCollider builds and queries the
 * edges.
 */
namespace Vorn.Engine.Physics;

/// <summary>A rectangle around its offset.</summary>
public sealed class BoxCollider : EdgeCollider
{
    private readonly Vector2[][] _corners = [new Vector2[4]];

    public BoxCollider() => Size = Vector2.One;

    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            var (ring, half) = (_corners[0], value / 2);
            (ring[0], ring[1], ring[2], ring[3]) = (-half, new(half.X, -half.Y), half, new(-half.X, half.Y));
            // The ring is rewritten in place, so only this makes the edges follow.
            Reshape();
        }
    }

    public override IReadOnlyList<Vector2[]> Rings => _corners;
}
