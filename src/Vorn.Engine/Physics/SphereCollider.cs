namespace Vorn.Engine.Physics;

/// <summary>A trigger in three dimensions. It meets only other spheres and <see cref="Physics3D"/> rays.</summary>
public sealed class SphereCollider : Component
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 Offset { get; set; }

    public Vector3 Center => Transform.TransformPoint(Offset);

    public float WorldRadius => Radius * Transform.Matrix.X.Length();

    internal List<(SphereCollider Other, int Spell)> Touching { get; } = [];

    protected override void OnEnable()
    {
        Touching.Clear();
        Runtime.Current.Physics.Spheres.Add(this);
    }
}
