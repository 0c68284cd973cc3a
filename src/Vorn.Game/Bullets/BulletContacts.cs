namespace Vorn.Bullets;

/// <summary>Finds the bullets that have just touched the cat: one query a frame, however many there are.</summary>
internal sealed class BulletContacts
{
    private readonly LayerMask _bullets = LayerMask.Of("Bullet");
    private List<Collider> _touching = [];
    private List<Collider> _touched = [];

    public void Update()
    {
        (_touching, _touched) = (_touched, _touching);
        _touching.Clear();
        if (Core.Existing?.PlayerController is not { } player)
            return;

        Physics2D.OverlapCircle(player.Position.XY, player.player_collider.Radius, _bullets, _touching);
        foreach (var collider in _touching)
        {
            if (!_touched.Contains(collider))
                collider.Get<FeskHurtPlayerProjectile>()?.Touch(player);
        }
    }
}
