/*
 * Hands out bullets and takes them back, with one stack of idle bullets per template. GetBullet
 * reuses or creates a bullet, activates it and lists it with the manager, but it stays still until
 * its Shot is called. ReleaseBullet undoes this and pushes the bullet onto its Home, the stack it
 * was created for. Being listed is thus the mark of a bullet that is out.
 */
namespace Vorn.Bullets;

/// <summary>Keeps the bullets of each template for reuse. They are its children, so it must stay at the origin.</summary>
public sealed class FeskObjectPool : FeskSingletonBehavior<FeskObjectPool>
{
    public List<InitializePool> m_initializePoolList = [];

    private readonly Dictionary<Template, Stack<FeskBullet>> m_pooledBulletDic = [];

    public void CreatePool(Template goPrefab, int createNum)
    {
        // Creation is forced because each bullet is released at once, and an unforced call would
        // hand the same one back every time. A null template ends the loop.
        for (var i = 0; i < createNum && GetBullet(goPrefab, Vector3.Zero, forceInstantiate: true) is { } bullet; i++)
            ReleaseBullet(bullet);
    }

    /// <summary>Null without a template.</summary>
    public FeskBullet? GetBullet(Template? goPrefab, Vector3 position, bool forceInstantiate = false)
    {
        if (goPrefab is null)
            return null;

        if (!m_pooledBulletDic.TryGetValue(goPrefab, out var idle))
            m_pooledBulletDic[goPrefab] = idle = new Stack<FeskBullet>(1024);

        var bullet = (forceInstantiate ? null : TakeIdle(idle)) ?? Create(goPrefab, idle);
        bullet.Transform.LocalPosition = position;
        bullet.Owner.SetActive(true);
        FeskBulletManager.instance.AddBullet(bullet);
        return bullet;
    }

    public void ReleaseBullet(FeskBullet? bullet, bool destroy = false)
    {
        // A second release is ignored here; otherwise the bullet would lie in the stack twice and
        // be given to two shots.
        if (bullet is not { Exists: true, IsListed: true })
            return;

        // Unlisting comes before destruction, so the bullet's OnDestroy finds nothing left to
        // remove.
        FeskBulletManager.instance.RemoveBullet(bullet);
        bullet.Owner.SetActive(false);
        if (destroy)
            bullet.Owner.Destroy();
        else
            bullet.Home.Push(bullet);
    }

    /// <summary>Null for a template that was never pooled, or that has no bullet out.</summary>
    public List<FeskBullet>? GetActiveBulletsList(Template goPrefab)
    {
        if (!m_pooledBulletDic.TryGetValue(goPrefab, out var idle))
            return null;

        List<FeskBullet> active = [];
        foreach (var bullet in FeskBulletManager.instance.Bullets)
        {
            // Stacks are compared by reference, so sharing one identifies bullets of the same
            // template.
            if (bullet is { Exists: true } && bullet.Home == idle && bullet.Owner.ActiveSelf)
                active.Add(bullet);
        }

        return active.Count == 0 ? null : active;
    }

    public int GetActiveBulletsCount() => FeskBulletManager.instance.Count;

    public void DisableActiveBullets()
    {
        var bullets = FeskBulletManager.instance.Bullets;
        // Releasing writes null into this list, which would make a foreach throw. The count stays
        // the same, and gaps are passed on as null and ignored.
        for (var i = 0; i < bullets.Count; i++)
            ReleaseBullet(bullets[i]);
    }

    protected override void Start()
    {
        foreach (var entry in m_initializePoolList)
            CreatePool(entry.m_bulletPrefab, entry.m_initialPoolNum);
    }

    private static FeskBullet? TakeIdle(Stack<FeskBullet> idle)
    {
        // Bullets destroyed while idle are still in the stack, so they are dropped here until a
        // living one turns up.
        while (idle.TryPop(out var bullet))
        {
            if (bullet.Exists)
                return bullet;
        }

        return null;
    }

    private FeskBullet Create(Template template, Stack<FeskBullet> home)
    {
        var copy = template.Spawn(Owner);
        var bullet = CoreUtils.GetOrAddComponent<FeskBullet>(copy);
        bullet.Home = home;
        return bullet;
    }

    /// <summary>Bullets to make before the fight, so that the first volley does not stutter.</summary>
    public sealed class InitializePool
    {
        public Template m_bulletPrefab = null!;
        public int m_initialPoolNum;
    }
}
