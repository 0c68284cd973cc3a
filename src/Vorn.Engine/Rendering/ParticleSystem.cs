using System.Runtime.InteropServices;

namespace Vorn.Engine.Rendering;

/// <summary>Many small sprites that are born, fly and fade. Lengths follow the object's scale, and directions its turn.</summary>
public sealed class ParticleSystem : Renderer
{
    private const int MostAlive = 4000;

    private readonly List<Particle> _alive = [];
    private RandomSource? _chance;
    private float _age;
    private float _owed;
    private Vector3 _lastPlace;

    public Sprite? Sprite { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the object moves.</summary>
    public float RatePerUnit { get; set; }

    /// <summary>Particles at the start of each <see cref="Duration"/>.</summary>
    public int Burst { get; set; }

    public float Duration { get; set; } = 1;

    /// <summary>Unless it is said, a system loops when it has no burst.</summary>
    public bool? Loop { get; set; }

    public bool PlayOnWake { get; set; } = true;

    /// <summary>It starts as if it had been running for a lifetime.</summary>
    public bool Prewarm { get; set; }

    public Span Life { get; set; } = 1;

    public Span Speed { get; set; }

    /// <summary>A particle's width, in units.</summary>
    public Span Size { get; set; } = 0.4f;

    public Span Turn { get; set; }

    public Span Spin { get; set; }

    public float Direction { get; set; } = 90;

    /// <summary>The whole angle around <see cref="Direction"/> that they leave in.</summary>
    public float Spread { get; set; } = 360;

    public float Radius { get; set; }

    public Vector2 Box { get; set; }

    /// <summary>Units per second squared, downwards.</summary>
    public float Gravity { get; set; }

    public float Drag { get; set; }

    /// <summary>The size over a life.</summary>
    public Curve? Grow { get; set; }

    /// <summary>The colour over a life, evenly spread.</summary>
    public Color[] Colors { get; set; } = [Color.White, Color.White.WithAlpha(0)];

    /// <summary>They move with the object.</summary>
    public bool Local { get; set; }

    /// <summary>They point their +x where they fly.</summary>
    public bool Align { get; set; }

    public bool Unscaled { get; set; }

    /// <summary>Holds everything where it is.</summary>
    public bool IsPaused { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || _alive.Count > 0;

    public int Count => _alive.Count;

    public void Play()
    {
        (IsEmitting, IsPaused, _age, _lastPlace) = (true, false, 0, Transform.Position);
        Emit(Burst);
        for (float warmed = 0; Prewarm && warmed < Life.Max; warmed += 0.1f)
        {
            Advance(0.1f);
        }
    }

    /// <summary>No more are born; those alive live on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _alive.Clear();

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Bear(Transform.Position);
        }
    }

    public override void Draw(Painter painter)
    {
        var sprite = Sprite ?? PlainSprite.Dot;
        float width = sprite.Bounds.Size.X, depth = float.NaN;
        if (_alive.Count == 0)
        {
            var size = Size.Max * (Grow?.Evaluate(0) ?? 1) / width;
            painter.Rehearse(sprite, new Matrix3x2(size, 0, 0, size, Transform.Position.X, Transform.Position.Y), Colors[0] * Color, Blend);
            return;
        }

        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            if (!Local && particle.Position.Z != depth)
            {
                painter.Place(Matrix4x4.CreateTranslation(0, 0, depth = particle.Position.Z));
            }

            float share = particle.Age / particle.Life, stop = share * (Colors.Length - 1);
            var axis = (Align ? particle.Velocity.Normalized : Maths.Direction(particle.Turn)) * (particle.Size * (Grow?.Evaluate(share) ?? 1) / width);
            var color = Color.Lerp(Colors[(int)stop], Colors[Math.Min((int)stop + 1, Colors.Length - 1)], stop % 1) * Color;
            painter.Sprite(sprite, new Matrix3x2(axis.X, axis.Y, -axis.Y, axis.X, particle.Position.X, particle.Position.Y), color, Blend);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnWake)
        {
            // The burst waits for the frame's end, by when a pooled object has been put in its place.
            (IsEmitting, _age) = (true, -1);
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void LateUpdate()
    {
        if (IsEmitting && _age < 0)
        {
            Play();
        }

        if (!IsPaused)
        {
            Advance(Math.Min(Unscaled ? Time.RealDelta : Time.Delta, 0.25f));
        }
    }

    private void Advance(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_alive);
        int kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Velocity = (particle.Velocity - Vector2.UnitY * (particle.Gravity * seconds)) / (1 + Drag * seconds);
            particle.Position += (particle.Velocity * seconds).WithZ(0);
            particle.Turn += particle.Spin * seconds;
            if ((particle.Age += seconds) < particle.Life)
            {
                particles[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_alive, kept);
        if (!IsEmitting)
        {
            return;
        }

        var place = Transform.Position;
        _owed += Rate * seconds + RatePerUnit * Vector3.Distance(place, _lastPlace);
        for (int count = (int)_owed, i = 1; i <= count; i++, _owed--)
        {
            Bear(Vector3.Lerp(_lastPlace, place, (float)i / count));
        }

        _lastPlace = place;
        if ((_age += seconds) >= Duration)
        {
            (IsEmitting, _age) = (Loop ?? Burst == 0, 0);
            Emit(IsEmitting ? Burst : 0);
        }
    }

    private void Bear(Vector3 origin)
    {
        if (_alive.Count >= MostAlive)
        {
            return;
        }

        var chance = _chance ??= new RandomSource(Chance.Cosmetic.Range(0, int.MaxValue));
        var space = Local ? Matrix4x4.Identity : Transform.Matrix with { Translation = origin };
        var heading = Maths.Direction(Direction + Spread * (chance.Value - 0.5f));
        var offset = (Spread >= 360 ? heading * MathF.Sqrt(chance.Value) : chance.InsideCircle) * Radius
            + Box * new Vector2(chance.Value - 0.5f, chance.Value - 0.5f);
        float scale = space.X.Length();
        _alive.Add(new Particle
        {
            Position = Vector3.Transform(offset.WithZ(0), space),
            Velocity = Vector2.TransformNormal(heading * chance.Range(Speed), space),
            Life = Math.Max(chance.Range(Life), 1e-3f),
            Size = chance.Range(Size) * scale,
            Turn = chance.Range(Turn),
            Spin = chance.Range(Spin),
            Gravity = Gravity * scale,
        });
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector2 Velocity;
        public float Age, Life, Size, Turn, Spin, Gravity;
    }
}
