namespace Vorn.Engine.Physics;

/// <summary>A solid area in the x-y plane. Queries always find it where its object is now.</summary>
public abstract class Collider : Component
{
    private int _placedAt = -1;
    private Bounds _bounds;
    private Layer _listedLayer;

    /// <summary>A trigger reports touches and stops no body.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public string Tag => Owner.Tag;

    /// <summary>The nearest body at or above it.</summary>
    public Body? Body { get; private set; }

    public Bounds Bounds
    {
        get
        {
            Place();
            return _bounds;
        }
    }

    /// <summary>From the shape's own space, offset included, to the world.</summary>
    public Matrix3x2 ToWorld
    {
        get
        {
            ref readonly var m = ref Transform.Matrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22,
                m.M41 + Offset.X * m.M11 + Offset.Y * m.M21, m.M42 + Offset.X * m.M12 + Offset.Y * m.M22);
        }
    }

    internal List<(Collider Other, int Spell)>? Touching { get; private set; }

    /// <summary>From a point to the edge; negative inside.</summary>
    public float Distance(Vector2 point) => Distance(point, out _);

    /// <summary>The normal points out of the shape, at the nearest place on its edge.</summary>
    public abstract float Distance(Vector2 point, out Vector2 normal);

    public abstract bool Overlaps(Vector2 center, float radius);

    public bool Overlaps(Collider other) => Bounds.Intersects(other.Bounds) && (this, other) switch
    {
        (_, CircleCollider circle) => Overlaps(circle.Center, circle.WorldRadius),
        (CircleCollider circle, _) => other.Overlaps(circle.Center, circle.WorldRadius),
        _ => ((EdgeCollider)this).OverlapsEdges((EdgeCollider)other),
    };

    /// <summary>Shortens <paramref name="length"/> to the hit. The ray starts outside.</summary>
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, ref float length, ref Vector2 normal);

    internal override void OnRehomed()
    {
        if (IsRunning)
        {
            if (_listedLayer != Owner.Layer || Listens() != Touching is not null)
            {
                Renew();
                OnEnable();
            }

            Body = GetInParent<Body>();
        }
    }

    private protected abstract Bounds Place(in Matrix3x2 toWorld);

    private protected void Place()
    {
        if (Transform.Stamp is var stamp && stamp != _placedAt)
        {
            _placedAt = stamp;
            _bounds = Place(ToWorld);
        }
    }

    private protected void Reshape() => _placedAt = -1;

    protected override void OnEnable()
    {
        Body = GetInParent<Body>();
        _listedLayer = Owner.Layer;
        Touching = Listens() ? Touching ?? [] : null;
        Touching?.Clear();
        Runtime.Current.Physics.Add(this);
    }

    private static bool Hears(SceneObject? owner)
    {
        for (int i = 0; i < owner?.Components.Count; i++)
        {
            if (owner.Components[i].Kind.HearsTriggers)
            {
                return true;
            }
        }

        return false;
    }

    private bool Listens() => Hears(Owner) || Hears(GetInParent<Body>()?.Owner);
}
