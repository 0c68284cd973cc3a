namespace Vorn.Player;

/// <summary>Makes the particles beside it come thicker the faster they are carried.</summary>
public sealed class VelocityTrailFX : Component
{
    private ParticleSystem _particleSystem = null!;
    private Vector3 _previousPos;

    protected override void Wake() => _particleSystem = Require<ParticleSystem>();

    protected override void OnEnable() => _previousPos = Transform.Position;

    protected override void Update()
    {
        var speed = Maths.Clamp01(Vector3.Distance(Transform.Position, _previousPos) - 0.1f);
        _particleSystem.Rate = speed * 2000 + 20;
        _previousPos = Transform.Position;
    }
}
