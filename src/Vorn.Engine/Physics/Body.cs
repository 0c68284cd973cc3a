namespace Vorn.Engine.Physics;

/// <summary>A bump. The normal points at whoever is told, and the velocity is theirs against the other's, before the bump.</summary>
public sealed record Collision(Collider Other, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);

/// <summary>Moves its object by velocity and force. Its solid circle colliders bump into whatever their layers touch.</summary>
public sealed class Body : Component
{
    private const float PartingSpeed = 0.5f;

    private readonly List<CircleCollider> _circles = [];
    private readonly List<(CircleCollider Own, Collision Collision)> _bumps = [];
    private List<Collider> _touched = [];
    private List<Collider> _touching = [];
    private Vector2 _force;

    /// <summary>It follows its velocity alone, and pushes other bodies without being pushed.</summary>
    public bool Kinematic { get; set; }

    public float Mass { get; set; } = 1;

    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    /// <summary>Units per second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed into a surface that comes back.</summary>
    public float Bounce { get; set; }

    public Vector2 Velocity
    {
        get;
        set
        {
            field = value;
            IsSleeping &= value == Vector2.Zero;
        }
    }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity { get; set; }

    public bool IsSleeping { get; private set; }

    /// <summary>Acts during the next step.</summary>
    public void AddForce(Vector2 force)
    {
        _force += force;
        WakeUp();
    }

    public void AddImpulse(Vector2 impulse) => Velocity += Kinematic ? default : impulse / Mass;

    /// <summary>Stops it, until something pushes it.</summary>
    public void Sleep() => (Velocity, AngularVelocity, _force, IsSleeping) = (default, 0, default, true);

    public void WakeUp() => IsSleeping = false;

    internal void Move(PhysicsWorld world)
    {
        if (!Kinematic && !IsSleeping)
        {
            Velocity = (Velocity + (_force / Mass - Vector2.UnitY * Gravity) * Time.Step) / (1 + Drag * Time.Step);
            AngularVelocity /= 1 + AngularDrag * Time.Step;
        }

        _force = default;
        if (AngularVelocity != 0)
        {
            Transform.Rotate(AngularVelocity * Time.Step);
        }

        _circles.Clear();
        if (!Kinematic)
        {
            Owner.Collect(_circles, includeInactive: false);
        }

        float smallest = float.MaxValue;
        foreach (var circle in _circles)
        {
            smallest = IsOwnSolid(circle) ? Math.Min(smallest, circle.WorldRadius) : smallest;
        }

        // It moves half a radius at a time, so that no speed takes it through a wall.
        int slices = (int)Math.Clamp(MathF.Ceiling(2 * Velocity.Length() * Time.Step / smallest), 1, 1000);
        for (int slice = 0; slice < slices; slice++)
        {
            if (Velocity != Vector2.Zero)
            {
                Transform.Translate((Velocity * Time.Step / slices).WithZ(0));
            }

            foreach (var circle in _circles)
            {
                Separate(circle, world);
            }
        }

        Report();
    }

    protected override void OnEnable()
    {
        _touched.Clear();
        Runtime.Current.Physics.Bodies.Add(this);
    }

    private bool IsOwnSolid(Collider collider) => collider is { IsRunning: true, IsTrigger: false } && collider.Body == this;

    private void Separate(CircleCollider circle, PhysicsWorld world)
    {
        if (!IsOwnSolid(circle))
        {
            return;
        }

        foreach (var other in world.Near(circle))
        {
            if (other.IsTrigger || other.Body == this)
            {
                continue;
            }

            float depth = circle.WorldRadius - other.Distance(circle.Center, out var normal);
            if (depth <= 0)
            {
                continue;
            }

            var loose = other.Body is { Kinematic: false, IsRunning: true } ? other.Body : null;
            var relative = Velocity - (other.Body?.Velocity ?? default);
            float share = loose is null ? 1 : loose.Mass / (Mass + loose.Mass);
            var change = normal * Math.Max(0, -Vector2.Dot(relative, normal)) * (1 + Math.Max(Bounce, other.Body?.Bounce ?? 0));
            Transform.Translate((normal * depth).WithZ(0));
            Velocity += change * share;
            loose?.Velocity -= change * (1 - share);
            if (!_touching.Contains(other) && !_touched.Contains(other))
            {
                _bumps.Add((circle, new Collision(other, circle.Center - normal * circle.WorldRadius, normal, relative)));
            }

            // A bounce ends the contact, so the next wall of the same maze is a new bump.
            if (Vector2.Dot(relative + change, normal) < PartingSpeed && !_touching.Contains(other))
            {
                _touching.Add(other);
            }
        }
    }

    private void Report()
    {
        (_touched, _touching) = (_touching, _touched);
        _touching.Clear();
        foreach (var (own, bump) in _bumps)
        {
            Tell(own, bump);
            Tell(bump.Other, new Collision(own, bump.Point, -bump.Normal, -bump.RelativeVelocity));
        }

        _bumps.Clear();

        static void Tell(Collider side, Collision bump)
        {
            side.Owner.Raise(Hook.OnCollisionEnter, bump);
            if (side.Body is { } body && body.Owner != side.Owner)
            {
                body.Owner.Raise(Hook.OnCollisionEnter, bump);
            }
        }
    }
}
