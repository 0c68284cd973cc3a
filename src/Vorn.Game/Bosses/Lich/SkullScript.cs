/*
 * Flies one pooled skull from Throw until it goes back to its pool. Contacts decide its fate by
 * the tag of what it meets, and PhysicsStep ends a flight that meets nothing. SetBatted switches
 * it between the two roles, and PutAway undoes that for the next throw. Init must come before the
 * first Throw, since the pool and the paddle are used without a check.
 */
namespace Vorn.Bosses.Lich;

/// <summary>A skull in flight. It kills the cat until the paddle has batted it, and from then on hurts the Lich.</summary>
public sealed class SkullScript : Component
{
    /// <summary>How much of its speed a batted skull leaves with.</summary>
    public const float Rebound = 1.5f;

    private const float Damage = 40, LongestFlight = 30;

    public Body rb = null!;
    public SpriteRenderer mat = null!;
    public Material normalMat = null!;
    public Material arkadeMat = null!;

    /// <summary>Left where the skull breaks on the Lich.</summary>
    [Authored] private Template _burst = null!;

    private SkullPool _pool = null!;
    private PlanshetScript _pl = null!;
    private BodyPause _pause = null!;
    private float _flightLeft;

    public bool IsBatted { get; private set; }

    public void Init(SkullPool pool, PlanshetScript pl) => (_pool, _pl) = (pool, pl);

    public void Throw(Vector3 from, Vector2 impulse)
    {
        (_flightLeft, _pause) = (LongestFlight, new BodyPause(rb));
        Transform.Position = from;
        Owner.SetActive(true);
        rb.AddImpulse(impulse);
    }

    public void PutAway()
    {
        Owner.SetActive(false);
        // Throw adds an impulse to whatever speed there is, so the skull has to be at rest before
        // it is used again.
        rb.Velocity = Vector2.Zero;
        SetBatted(false);
    }

    protected override void PhysicsStep()
    {
        // Runs in each step, paused or not, so the body follows the pause. The flight time counts
        // down only while the level runs.
        _pause.Switch(LevelPause.IsOn);
        if (!LevelPause.IsOn && (_flightLeft -= Time.Step) <= 0)
            _pool.ReturnToPool(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Owner.Tag)
        {
            case "Destroy":
                _pool.ReturnToPool(this);
                break;
            case "Boss":
                _burst.Spawn(Transform.Position, 0);
                _pool.ReturnToPool(this);
                _pool.boss.ApplyDamage(new DefaultBossDamage(Damage));
                break;
            case "Planshet":
                SetBatted(true);
                // The old speed is turned round and scaled, and the paddle adds its sideways part.
                // A skull at (2, -6) that lands 0.5 right of the centre of a still paddle gets (6,
                // 0) - 1.5 * (2, -6) = (3, 9).
                rb.Velocity = _pl.GetVelocity(Transform.Position) - Rebound * rb.Velocity;
                _pl.ShowBat();
                break;
            case "Wall":
                rb.Velocity *= new Vector2(-1, 1);
                break;
            // A batted skull, or a player who is unseen, makes no match here, and the skull flies
            // on.
            case "Player" when !IsBatted && Core.Instance.PlayerController is { IsPlayerUnvisible: false } cat:
                cat.KillPlayer(Owner, false);
                break;
        }
    }

    private void SetBatted(bool batted)
    {
        // The flag, the look and the layer change together, so that what the skull does, shows and
        // collides with agree.
        IsBatted = batted;
        mat.Material = batted ? arkadeMat : normalMat;
        Owner.Layer = Layer.Named(batted ? "BattedSkull" : "Skull");
    }
}
