/*
 * Moves a bolt a fixed distance each frame until it hits something hurtable or its time runs out.
 * Hits come in by two routes, the sweep in Move and the trigger callback, and both end in Strike.
 * The enabled collider doubles as the mark of a live bolt.
 */
using Vorn.Bosses.Baphomet.Targets;

namespace Vorn.Bosses.Baphomet.Vornatron;

/// <summary>A bolt of the cannon. It goes further in a frame than a target is deep, so it sweeps its way.</summary>
public sealed class VornatronCannonProjectile : TimedComponent
{
    private const float HitSeconds = 0.3f;

    public int Damage = 10;
    public LayerMask TargetMask;
    public Template DamageFxPref = null!;
    public AudioClip[] HitClips = [];

    [Authored] private SceneObject _picture = null!;

    private Vector3 _moveDirection;
    private float _moveSpeed;
    private float _moveTime;

    private SphereCollider Ball => Require<SphereCollider>();

    public void MoveToDirection(Vector3 direction, float moveSpeed, float destroyTimeDelay)
    {
        (_moveDirection, _moveSpeed) = (direction, moveSpeed);
        Routines.EachFrame(() => _moveTime < destroyTimeDelay && Ball.Enabled, Move, () =>
        {
            // Still enabled means the time ran out without a hit; after a hit, Strike has already
            // set the destruction.
            if (Ball.Enabled)
                Deactivate();
        });
    }

    public void Deactivate()
    {
        Ball.Enabled = false;
        Owner.Destroy();
    }

    protected override void OnTriggerEnter3D(SphereCollider other) => Strike(other);

    private void Move()
    {
        var hit = Physics3D.Raycast(Transform.Position, _moveDirection, _moveSpeed, TargetMask, Ball.WorldRadius);
        // At speed 10 with a target 4 away, the bolt moves 4 and strikes there instead of passing
        // through.
        Transform.Position += _moveDirection * (hit.Collider is null ? _moveSpeed : hit.Distance);
        _moveTime += Time.Delta;
        if (hit.Collider is not null)
            Strike(hit.Collider);
    }

    private void Strike(SphereCollider other)
    {
        if (!Ball.Enabled || other.Get<IHurted>() is not { } target)
            return;

        // Off before the damage is dealt, so the other route cannot hurt a second time.
        Ball.Enabled = false;
        _picture.SetActive(false);
        Require<AudioSource>().PlayOneShot(Chance.Pick(HitClips));
        DamageFxPref.Spawn(Transform.Position, 0, Owner);
        Owner.Destroy(HitSeconds);
        target.Hurt(Damage);
    }
}
