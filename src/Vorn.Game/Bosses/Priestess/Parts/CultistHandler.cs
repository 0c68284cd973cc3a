/*
 * Moves one pooled cultist through its life. Activate places it and switches the object on,
 * OnEnable plays the one-second rise, and the end of the rise calls FindTarget, which sets the
 * target that Update chases. Touching the player or a laser hands it to PriestessCultistsHandler,
 * which queues it and calls Deactivate.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>A cultist of her pool: it rises from where it is let out, then walks straight at the cat.</summary>
public sealed class CultistHandler : Component
{
    public float minSpeed = 1;
    public float maxSpeed = 2;
    public float spawnDistance = 1;

    private float _currentSpeed;
    private PriestessCultistsHandler _cultistsHandler = null!;
    private Transform? _target;
    private Body? _rigidbody;
    private Vector3 _normal;

    public void Init(PriestessCultistsHandler cultistsHandler)
    {
        _cultistsHandler = cultistsHandler;
        _rigidbody ??= Get<Body>();
    }

    public void Activate(Vector2 position, Vector3 normal)
    {
        Transform.Position = position.WithZ(0);
        _normal = normal;
        _currentSpeed = Chance.Range(minSpeed, maxSpeed);
        // Comes last, because switching the object on runs OnEnable, which reads the position and
        // normal set above.
        Owner.SetActive(true);
    }

    public void Deactivate() => Owner.SetActive(false);

    public void FindTarget() => _target ??= Core.Instance.PlayerController.Transform;

    protected override void OnEnable()
    {
        // Normalising a zero vector would give NaN, so zero is kept as it is. A normal of (0, 2,
        // 0) with spawnDistance 1 gives (0, 1, 0).
        var to = _normal == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(_normal) * spawnDistance;
        Tween.To(Transform.LocalPosition, to, 1, place => Transform.LocalPosition = place)
            .WithEase(Ease.OutSine).BoundTo(Owner).OnComplete(FindTarget);
    }

    protected override void Update()
    {
        if (_target == null)
            return;
        var step = _target.Position - Transform.Position;
        var most = _currentSpeed * Time.Delta;
        // At speed 2 and a 0.02 s frame the limit is 0.04; a shorter gap is closed whole, which
        // also keeps a zero step out of Normalize.
        Transform.Position += step.Length() <= most ? step : Vector3.Normalize(step) * most;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Player")
        {
            Core.Instance.PlayerController.KillPlayer(Owner, false);
            _cultistsHandler.DeactivateCultist(this);
        }
        else if (other.Owner.Tag == "Laser")
        {
            _cultistsHandler.DeactivateCultist(this);
        }
    }
}
