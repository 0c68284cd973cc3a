namespace Vorn.Bullets;

/// <summary>Moves every live bullet in one pass, and then looks once for those that touch the cat.</summary>
public sealed class FeskBulletManager : FeskSingletonBehavior<FeskBulletManager>
{
    // A released bullet leaves a gap for the next one, so the list is never shifted while it is walked.
    private readonly List<FeskBullet?> m_bulletList = new(2048);
    private readonly Stack<int> _gaps = new(2048);
    private readonly BulletContacts _contacts = new();

    /// <summary>The live bullets, with gaps.</summary>
    public IReadOnlyList<FeskBullet?> Bullets => m_bulletList;

    public int Count => m_bulletList.Count - _gaps.Count;

    internal FeskCustomDestroyArea? DestroyArea { get; set; }

    public void AddBullet(FeskBullet bullet)
    {
        if (bullet.IsListed)
        {
            Log.Warning("This bullet is already added in m_bulletList.");
            return;
        }

        if (!_gaps.TryPop(out var slot))
        {
            slot = m_bulletList.Count;
            m_bulletList.Add(null);
        }

        m_bulletList[slot] = bullet;
        bullet.Slot = slot;
    }

    public void RemoveBullet(FeskBullet bullet)
    {
        if (!bullet.IsListed)
        {
            Log.Warning("This bullet is not found in m_bulletList.");
            return;
        }

        m_bulletList[bullet.Slot] = null;
        _gaps.Push(bullet.Slot);
        bullet.Slot = FeskBullet.NoSlot;
    }

    public void UpdateBullets(float deltaTime)
    {
        var pool = FeskObjectPool.instance;
        Bounds? area = DestroyArea is { IsRunning: true } ? DestroyArea.Bounds : null;
        for (var i = 0; i < m_bulletList.Count; i++)
        {
            if (m_bulletList[i] is not { shooting: true } bullet)
                continue;

            var from = bullet.Position;
            bullet.UpdateMove(deltaTime);
            if (bullet.IsExpired || (area is { } edges && edges.Contains(from.XY) != edges.Contains(bullet.Position.XY)))
                pool.ReleaseBullet(bullet);
        }

        _contacts.Update();
    }

    protected override void Wake()
    {
        base.Wake();

        // Nothing moves without the clock.
        _ = FeskTimer.instance;
    }
}
