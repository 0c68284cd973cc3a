/*
 * Passes the assigned outline's rings to the edge collider and calls Reshape after each
 * assignment; no outline gives no rings.
 */
namespace Vorn.Engine.Physics;

/// <summary>Any outline as a solid.</summary>
public sealed class PolygonCollider : EdgeCollider
{
    [Authored]
    public Outline Outline
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    } = null!;

    public override IReadOnlyList<Vector2[]> Rings => Outline?.Rings ?? [];
}
