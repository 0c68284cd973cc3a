namespace Vorn.Bullets;

/// <summary>A pattern of bullets, fired from its object's position. A subclass says only which bullets, and when.</summary>
public abstract partial class FeskBaseShot : Component
{
    public Template? m_bulletPrefab;
    public int m_bulletNum = 10;
    public float m_bulletSpeed = 2;
    public float m_accelerationSpeed;
    public float m_accelerationTurn;
    public bool m_usePauseAndResume;
    public float m_pauseTime;
    public float m_resumeTime;
    public bool m_useAutoRelease;
    public float m_autoReleaseTime = 10;

    /// <summary>Raised before every wait between bullets, and at the end: the place for the sound.</summary>
    public Signal m_shotFiredCallbackEvents = new();
    public Signal m_shotFinishedCallbackEvents = new();

    private FeskShotCtrl? m_shotCtrl;
    private bool _outOfBullets;

    public bool shooting { get; private set; }
    public FeskShotCtrl? shotCtrl => m_shotCtrl ??= GetInParent<FeskShotCtrl>();

    protected FeskUtil.AXIS Axis => shotCtrl?.m_axisMove ?? FeskUtil.AXIS.X_AND_Y;

    /// <summary>The warning that names the settings to look at when the pattern cannot fire; otherwise null.</summary>
    protected virtual string? CannotShoot => m_bulletNum < 1 || m_bulletSpeed <= 0
        ? "Cannot shot because BulletNum or BulletSpeed is not set."
        : null;

    public virtual void Shot() => StartFiring();

    public void SetShotCtrl(FeskShotCtrl shotCtrl) => m_shotCtrl = shotCtrl;

    public override void Check(ContentCheck check)
    {
        if (CannotShoot is { } warning)
            check.Report(warning);
    }

    /// <summary>Fires the bullets, yielding the seconds to wait between them.</summary>
    protected abstract IEnumerable<float> Fire();

    /// <summary>A bullet from the pool at a place, or null when there is none to give.</summary>
    public FeskBullet? GetBullet(Vector3 position, bool forceInstantiate = false)
    {
        if (m_bulletPrefab is null)
        {
            Log.Warning("Cannot generate a bullet because BulletPrefab is not set.");
            return null;
        }

        return FeskObjectPool.instance.GetBullet(m_bulletPrefab, position, forceInstantiate);
    }

    /// <summary>False when no bullet came. That ends the pattern, unless it says otherwise.</summary>
    protected bool ShotBullet(float speed, float angle, bool endsShot = true) => ShotBullet(new BulletFlight(speed, angle), endsShot);

    protected bool ShotBullet(BulletFlight flight, bool endsShot = true)
    {
        if (_outOfBullets || GetBullet(Transform.Position) is not { } bullet)
        {
            _outOfBullets = endsShot;
            return false;
        }

        var hangs = m_usePauseAndResume && m_pauseTime >= 0;
        bullet.Shot(flight with
        {
            AccelSpeed = m_accelerationSpeed,
            AccelTurn = m_accelerationTurn,
            AxisMove = Axis,
            PauseTime = hangs ? m_pauseTime : 0,
            ResumeTime = hangs ? m_resumeTime : 0,
            ReleaseTime = m_useAutoRelease && m_autoReleaseTime >= 0 ? m_autoReleaseTime : null,
        });
        return true;
    }

    protected override void OnDisable() => shooting = false;

    private void StartFiring()
    {
        if (Owner.ActiveInHierarchy)
            StartRoutine(Firing());
    }

    private IEnumerator<WaitFor> Firing()
    {
        foreach (var frame in FeskUtil.WaitWhilePaused())
            yield return frame;

        if (CannotShoot is { } warning)
        {
            Log.Warning(warning);
            yield break;
        }

        if (shooting)
            yield break;

        (shooting, _outOfBullets) = (true, false);
        foreach (var wait in Fire())
        {
            if (_outOfBullets)
                break;

            if (wait <= 0)
                continue;

            m_shotFiredCallbackEvents.Invoke();
            foreach (var frame in FeskUtil.WaitForSeconds(wait).Concat(FeskUtil.WaitWhilePaused()))
                yield return frame;
        }

        m_shotFiredCallbackEvents.Invoke();
        FinishedShot();
    }

    /// <summary>The pattern is still shooting while the finished event runs, so a shot asked for there is ignored.</summary>
    private void FinishedShot()
    {
        m_shotFinishedCallbackEvents.Invoke();
        shooting = false;
    }
}
