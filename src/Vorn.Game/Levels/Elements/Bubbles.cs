namespace Vorn.Levels.Elements;

/// <summary>Scatters particles over a collider of any shape.</summary>
public sealed class Bubbles : Component
{
    // Stepping by these irrational shares covers a rectangle evenly, and leaves the game's chance alone.
    private static readonly Vector2 Stride = new(0.7548777f, 0.5698403f);

    [Authored] private Collider _pool = null!;
    [Authored] private ParticleSystem _emitter = null!;

    /// <summary>Bubbles a second on each square unit.</summary>
    [Authored] private float _density = 0.3f;

    private Vector2 _spot;
    private float _due;

    protected override void Update()
    {
        var bounds = _pool.Bounds;
        for (_due += _density * bounds.Size.X * bounds.Size.Y * MathF.Min(Time.Delta, 0.1f); _due >= 1; _due--)
        {
            _spot = new Vector2((_spot.X + Stride.X) % 1, (_spot.Y + Stride.Y) % 1);
            var point = bounds.Min + bounds.Size * _spot;
            if (_pool.Distance(point) > -0.4f)
            {
                continue;
            }

            _emitter.Transform.Position = point.WithZ(0);
            _emitter.Emit(1);
        }
    }
}
