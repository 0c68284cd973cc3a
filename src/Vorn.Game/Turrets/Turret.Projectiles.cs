/*
 * Fires projectiles from a pool that grows when no free one is left. Fire moves a projectile from
 * the free list to the used list and launches it; when its flight ends, the projectile calls
 * ProjecticleReload, which moves it back. Each projectile the turret creates is therefore on
 * exactly one of the two lists between calls.
 */
namespace Vorn.Turrets;

public sealed partial class Turret
{
    [Authored] public Template projecticlePrefab = null!;
    [Authored] public Transform spawnPoint = null!;

    public float projecticleSpeedMin = 8;
    public float projecticleSpeedMax = 8;
    public float projecticleMoveDistanceMax = 80;
    public SpritePool? explosionPool;
    public SpritePool? mazzleflashPool;
    public Vector2 mazzleflashOffset = new(0, 0.75f);
    public bool isUseSound;
    public AudioClip? shotClip;
    public AudioSource? source;

    [Authored] private Signal? _fired;

    private readonly List<TurretProjecticle> _freeProj = [];
    private readonly List<TurretProjecticle> _usedProj = [];

    public IReadOnlyList<TurretProjecticle> Flying => _usedProj;

    /// <summary>A turret sees through whatever its projectiles fly through.</summary>
    private LayerMask KillMask => (_usedProj.Count > 0 ? _usedProj[0] : GetFreeProjectile()).kill_mask;

    public void Fire()
    {
        if (isUseSound && shotClip != null)
        {
            source?.PlayOneShot(shotClip);
        }

        var projectile = GetFreeProjectile();
        _freeProj.Remove(projectile);
        _usedProj.Add(projectile);
        projectile.Show();
        projectile.MoveDistanceMax = projecticleMoveDistanceMax;
        projectile.AddForce(head.Up.XY.Normalized, Chance.Range(projecticleSpeedMin, projecticleSpeedMax));

        // The offset turns with the head: the default (0, 0.75) puts the flash 0.75 above the head
        // at angle 0.
        var muzzle = head.Position.XY + mazzleflashOffset.Rotated(head.Angle);
        mazzleflashPool?.GetFreeWithTimer(muzzle.X, muzzle.Y);
        _fired?.Invoke();
    }

    /// <summary>
    /// Only peeks: the projectile stays on the free list, so repeated calls return the same one
    /// until Fire takes it.
    /// </summary>
    public TurretProjecticle GetFreeProjectile()
    {
        if (_freeProj.Count == 0)
        {
            _freeProj.Add(CreateProjecticle());
        }

        return _freeProj[0];
    }

    public void ProjecticleReload(TurretProjecticle projectile)
    {
        // A projectile that is not in flight is ignored, so a second return cannot list it as free
        // twice.
        if (_usedProj.Remove(projectile))
        {
            _freeProj.Add(projectile);
        }
    }

    private TurretProjecticle CreateProjecticle()
    {
        var projectile = projecticlePrefab.Spawn(spawnPoint.Owner).Require<TurretProjecticle>();
        projectile.Owner.Name = $"Turret:{Owner.Name} Projecticle";
        projectile.Init(this);
        projectile.Hide();
        return projectile;
    }
}
