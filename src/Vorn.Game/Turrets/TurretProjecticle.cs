/*
 * Moves a projectile and decides what its touches do. AddForce detaches it from the turret and
 * starts a coroutine that moves it with MoveProjecticle for as long as CheckCollision returns
 * true, then calls BackToPool, which hides it, parks it at the spawn point and reports it free to
 * the turret. Init must come first, since the flight and the return both read _tur. While the
 * turret's waitTurEnable is set, the projectile hangs still and touches nothing.
 */
namespace Vorn.Turrets;

/// <summary>Flies straight until it hits something or is out of range, then goes back to its turret.</summary>
public class TurretProjecticle : Component
{
    public float projecticleRadius = 0.5f;
    public float MoveDistanceMax = 80;
    public LayerMask kill_mask;

    private readonly List<Collider> _touched = [];
    private Turret _tur = null!;
    private CustomCoroutine? _cor;

    public Vector2 Velocity { get; private set; }

    protected float DistanceToTurret => Vector2.Distance(Transform.Position.XY, _tur.Transform.Position.XY);

    public void Init(Turret turret)
    {
        _tur = turret;
        Park();
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void AddForce(Vector2 direction, float speed)
    {
        Velocity = direction * speed;
        Owner.SetParent(null, keepWorld: true);
        // Ends an earlier flight, so that two coroutines do not move it at once.
        Core.Instance.StopCoroutine(_cor);
        _cor = Core.Instance.StartCoroutine(
            CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME, () => _tur.Exists && CheckCollision(), MoveProjecticle, 0, BackToPool);
    }

    public void BackToPool()
    {
        Core.Instance.StopCoroutine(_cor);
        if (!Exists)
        {
            return;
        }

        Hide();
        // Without its turret there is no spawn point or pool to go back to, so it just stays
        // hidden.
        if (!_tur.Exists)
        {
            return;
        }

        Park();
        _tur.ProjecticleReload(this);
    }

    // At most a unit a frame, so that it cannot jump over the cat.
    public void MoveProjecticle()
    {
        if (!_tur.waitTurEnable)
        {
            // At speed 8 a frame of 0.5 seconds would give 4 units and is cut to 1.
            Transform.Position += (Velocity * Time.Delta).ClampLength(1).WithZ(0);
        }
    }

    /// <summary>Deals with whatever it touches. False ends the flight.</summary>
    public virtual bool CheckCollision()
    {
        var control = Core.Instance.GC;
        if (control is { IsPaused: true, LevelStarted: false } && !_tur.waitTurEnable)
        {
            return false;
        }

        // Measured straight from the turret's present position, not along the path flown.
        if (DistanceToTurret >= MoveDistanceMax)
        {
            return false;
        }

        if (_tur.waitTurEnable)
        {
            return true;
        }

        // A Wall or PristessCore does not end the loop, so a player touched in the same frame is
        // still dealt with.
        var fliesOn = true;
        foreach (var other in Touched())
        {
            switch (other.Owner.Tag)
            {
                // An unvisible player lets it fly on, since fliesOn is left as it was.
                case "Player" when Core.Instance.PlayerController.IsPlayerUnvisible:
                    control?.ImmortalProjecticleGlitch();
                    break;
                case "Player":
                    ContactPlayer(fliesOn);
                    return false;
                case "Wall":
                    _tur.explosionPool?.GetFreeWithTimer(Transform.Position.X, Transform.Position.Y);
                    fliesOn = false;
                    break;
                case "PristessCore":
                    other.Get<IProjectileTarget>()?.Hurt();
                    fliesOn = false;
                    break;
            }
        }

        return fliesOn;
    }

    public virtual bool ContactPlayer(bool res)
    {
        var cat = Core.Instance.PlayerController;
        if (cat.IsPlayerUnvisible || Core.Instance.GC is { IsPaused: true })
        {
            return res;
        }

        cat.isShadowActive = true;
        cat.KillPlayer(Owner, false);
        return false;
    }

    protected override void OnDestroy() => Core.Existing?.StopCoroutine(_cor);

    protected List<Collider> Touched()
    {
        // One list is reused, so a result holds only until the next call.
        _touched.Clear();
        Physics2D.OverlapCircle(Transform.Position.XY, projecticleRadius, kill_mask, _touched);
        return _touched;
    }

    private void Park()
    {
        Owner.SetParent(_tur.spawnPoint.Owner, keepWorld: true);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalAngle = 0;
    }
}
