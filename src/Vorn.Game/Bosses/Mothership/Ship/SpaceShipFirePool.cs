/*
 * Spawns its bullets once, then fires an idle one at each tick until the boss is dead. A bullet's
 * active flag is the sole record of its flight: Appear sets it, and the bullet clears it itself.
 */
namespace Vorn.Bosses.Mothership.Ship;

/// <summary>The ship's gun: it fires by itself, from a fixed stock of bullets.</summary>
public sealed class SpaceShipFirePool : Component
{
    /// <summary>Seconds between shots.</summary>
    public float frequency = 0.25f;

    public Template bullet = null!;
    public int countBullet = 8;
    public MothershipAnimationHandler boss = null!;

    [Authored] private Signal? _fired;

    private readonly List<SpaceShipBullet> _bullets = [];

    public void StartBullets()
    {
        while (_bullets.Count < countBullet)
        {
            var made = bullet.Spawn().Require<SpaceShipBullet>();
            made.Dissapear();
            _bullets.Add(made);
        }

        boss.Routines.Every(frequency, () => !boss.IsDead, Shoot);
    }

    private void Shoot()
    {
        // With no bullet free the shot is dropped, not saved up for later.
        if (_bullets.Find(candidate => !candidate.Owner.ActiveSelf) is not { } free)
            return;

        free.Appear(Transform.Position, boss);
        _fired?.Invoke();
    }
}
