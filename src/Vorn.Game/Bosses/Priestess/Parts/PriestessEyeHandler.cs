/*
 * Carries one eye from its socket into free flight and back. Activate detaches it and throws it.
 * Deactivate bursts it but leaves the object on until the clip's event calls BackToSocket, which
 * hides it and hangs it under the socket again. DestroyEye removes it without the burst.
 */
namespace Vorn.Bosses.Priestess.Parts;

/// <summary>An eye on the loose: a body that bounces, kills at a touch and carries a turret.</summary>
public sealed class PriestessEyeHandler : Component
{
    [Authored] private Animator _animator = null!;
    [Authored] private Body _rigidbody = null!;
    [Authored] private Turret _eyeTurret = null!;
    [Authored] private Template _explosionPref = null!;
    [Authored] private PriestessGooHandler _goo = null!;
    private Transform _parent = null!;

    /// <summary>
    /// Made on first use and then kept, so OnDisable removes the same handler that OnEnable added.
    /// </summary>
    private BodyPause _pause => field ??= new BodyPause(_rigidbody);

    public void Activate(Transform parent, Vector2 impulse)
    {
        _parent = parent;
        Owner.SetParent(null, keepWorld: false);
        Transform.Position = parent.Position;
        Owner.SetActive(true);
        // A trigger left over from the last burst could otherwise end this flight early.
        _animator.ResetTrigger(AnimatorConstants.DEACTIVATE_HASH);
        _eyeTurret.Init(true);
        _eyeTurret.shootFrequencyMax = 1;
        _rigidbody.AddImpulse(impulse);
    }

    public void Deactivate()
    {
        _explosionPref.Spawn(Transform.Position, 0);
        _goo.SpawnGoo();
        _eyeTurret.Deactivate(resetPool: true);
        _rigidbody.Velocity = Vector2.Zero;
        _animator.SetTrigger(AnimatorConstants.DEACTIVATE_HASH);
    }

    public void DestroyEye()
    {
        _eyeTurret.Deactivate(resetPool: true);
        Owner.Destroy();
    }

    /// <summary>Animation event: it has burst.</summary>
    public void BackToSocket()
    {
        Owner.SetActive(false);
        Owner.SetParent(_parent.Owner, keepWorld: false);
    }

    protected override void OnEnable() => Core.Instance.EventsManager.OnPause += _pause.Switch;

    /// <summary>
    /// Tolerates null, since the core may already be gone when the object is switched off.
    /// </summary>
    protected override void OnDisable() => Core.Existing?.EventsManager.OnPause -= _pause.Switch;

    protected override void OnTriggerEnter(Collider other)
    {
        var cat = Core.Instance.PlayerController;
        if (other.Owner.Tag != "Player" || cat.IsPlayerUnvisible)
            return;

        cat.isShadowActive = true;
        cat.KillPlayer(Owner, false);
    }
}
