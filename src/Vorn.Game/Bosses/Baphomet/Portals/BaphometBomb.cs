namespace Vorn.Bosses.Baphomet.Portals;

/// <summary>Slides away from the cat's touch. Its animation is its fuse, and calls the blast.</summary>
public sealed class BaphometBomb : Component
{
    public float SlideSpeed = 5;
    public float VelocityMultipler = 10;
    public int Damage = 25;
    public float DamageRadius = 2;
    public LayerMask DamageMask;
    public AudioClip[] BombsExplosionClips = [];

    private Vector3 _tPos;

    /// <summary>Takes the bomb back once it has gone off, to be dropped again; without it the bomb is destroyed.</summary>
    public Action<BaphometBomb>? OnSpent;

    public bool IsExploding { get; private set; }

    /// <summary>Where it will come to rest if nothing else touches it.</summary>
    public Vector2 Destination => _tPos.XY;

    public void OnBeginExplodeAnimEvent()
    {
        Require<AudioSource>().PlayOneShot(Chance.Pick(BombsExplosionClips));
        IsExploding = true;
    }

    public void ApplyDamageAE()
    {
        List<Collider> caught = [];
        Physics2D.OverlapCircle(Transform.Position.XY, DamageRadius, DamageMask, caught);

        foreach (var collider in caught)
        {
            collider.Get<BaphometPortalCollider>()?.Hurt(Damage);
            if (collider.Get<PlayerController>() is { IsPlayerUnvisible: false } player)
                player.KillPlayer(Owner, false);
        }
    }

    public void OnEndExplodeAnimEvent()
    {
        if (OnSpent is { } spent)
            spent(this);
        else
            Owner.Destroy();
    }

    protected override void OnEnable() => (_tPos, IsExploding) = (Transform.Position, false);

    protected override void Update()
    {
        if (!IsExploding && !Core.Instance.LM.isLevelPaused)
            Transform.Position = Vector3.Lerp(Transform.Position, _tPos, Maths.Clamp01(SlideSpeed * Time.Delta));
    }

    protected override void OnTriggerStay(Collider other)
    {
        var at = Transform.Position;
        if (other.Owner.Tag == "Wall")
        {
            _tPos = at;
        }
        else if (other.Owner.Tag == "Player")
        {
            var push = Math.Max(1, (other.Get<PlayerController>()?.Velocity.Length() ?? 0) * VelocityMultipler);
            _tPos = at + ((at - other.Transform.Position).XY * push).WithZ(0);
        }
    }
}
