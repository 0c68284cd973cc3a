/*
 * Runs a turret's firing cycle and its states: active, paused, or waiting for play to restart.
 * Init hooks the events and starts a fixed-step coroutine that calls CheckFire, which aims, counts
 * shootTimerSeconds down and calls Fire. A shot needs both turret_active, the switch for the whole
 * turret, and canShoot, the permission that the fire type governs. After a player's death the
 * turret may reset its projectiles, or freeze them until RestoreCheckFire runs.
 */
namespace Vorn.Turrets;

/// <summary>Turns its head and fires pooled projectiles along the head's up direction.</summary>
public sealed partial class Turret : Component
{
    public enum FireType
    {
        Constantly,
        SeesPlayer,
        Trigger,
    }

    /// <summary>Shots a second.</summary>
    public float shootFrequencyMin = 1;

    public float shootFrequencyMax = 1;
    public FireType fireType;
    public bool turret_active;

    /// <summary>Projectiles hang in the air, harmless, until play starts again.</summary>
    public bool waitTurEnable;

    private CustomCoroutine? _fireCor;
    private bool _isPaused;
    /// <summary>
    /// The active state to go back to when RestoreCheckFire ends the wait after a death.
    /// </summary>
    private bool _isTurretActiveVal = true;

    public float shootTimerSeconds { get; private set; }

    public bool canShoot { get; private set; }

    /// <summary>Seconds to the next shot; infinite while it holds its fire.</summary>
    public float NextShotIn => turret_active && canShoot ? MathF.Max(0, shootTimerSeconds) : float.PositiveInfinity;

    public void Init(bool activateAfterInit)
    {
        // Scripts start turrets that the game control has started already; that must not double their fire.
        Unhook();
        var core = Core.Instance;
        core.PlayerController.OnDeathAction += OnPlayerDeath;
        if (fireType == FireType.Constantly)
        {
            canShoot = true;
        }

        if (fireType == FireType.Trigger)
        {
            HookTriggers();
        }

        _fireCor = core.StartCoroutine(CustomCoroutine.YieldType.WAIT_FOR_END_OF_FRAME_FIXED, () => true, CheckFire);
        turret_active = activateAfterInit;
    }

    public void Activate() => turret_active = true;

    public void Deactivate(bool resetPool)
    {
        Core.Instance.PlayerController.OnDeathAction -= OnPlayerDeath;
        // The coroutine keeps running, but CheckFire returns at once while this is false.
        turret_active = false;
        if (resetPool)
        {
            ResetPool();
        }
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public bool IsPaused() => _isPaused;

    public void Appear() => Owner.SetActive(true);

    public void Desappear() => Owner.SetActive(false);

    public void ResetPool()
    {
        _triggersUsedCount = 0;
        if (head is { Owner.Exists: true })
            head.LocalAngle = 0;
        else
            Log.Error("Not Find Head on turret");
        _trackPlayer = false;
        // Walks a copy, because BackToPool removes the projectile from _usedProj through
        // ProjecticleReload.
        foreach (var projectile in _usedProj.ToArray())
        {
            projectile.BackToPool();
        }

        if (fireType == FireType.Trigger)
        {
            // Drops a running countdown and ends the burst now, so that it cannot cut a later one
            // short.
            Core.Instance.StopCoroutine(_reactivate);
            ReactivateTriggers();
        }
    }

    public void RestoreCheckFire()
    {
        // Unsubscribes itself, so it runs once for each wait.
        Core.Instance.EventsManager.OnStartPlay -= RestoreCheckFire;
        waitTurEnable = false;
        turret_active = _isTurretActiveVal;
    }

    protected override void OnEnable()
    {
        explosionPool?.Init();
        mazzleflashPool?.Init();
        if (Core.Existing?.GC is GameControl { LevelStarted: true } control)
        {
            control.AddTurret(this);
        }
    }

    protected override void OnDisable()
    {
        turret_active = false;
        if (Core.Existing is not { } core)
        {
            return;
        }

        (core.GC as GameControl)?.RemoveTurret(this);
        core.EventsManager.OnStartPlay -= RestoreCheckFire;
        Unhook();
    }

    /// <summary>
    /// Init calls this before anything may be hooked, which works since removing a handler that was
    /// never added does nothing.
    /// </summary>
    private void Unhook()
    {
        Core.Instance.StopCoroutine(_fireCor);
        Core.Instance.PlayerController.OnDeathAction -= OnPlayerDeath;
        UnhookTriggers();
    }

    private void SetPaused(bool paused)
    {
        // Also sets the remembered state, so that a turret paused during the wait stays off when
        // play restarts.
        turret_active = _isTurretActiveVal = !paused;
        _isPaused = paused;
    }

    private void CheckFire()
    {
        if (!turret_active || Core.Instance.GC is not { LevelStarted: true })
        {
            return;
        }

        Track();
        if (!_trackPlayer)
        {
            Sweep();
        }

        if (!canShoot)
        {
            // Draws anew on each step without permission, so the first shot comes a full interval
            // after canShoot turns true.
            DrawInterval();
            return;
        }

        if (shootTimerSeconds <= 0)
        {
            Fire();
            DrawInterval();
        }

        shootTimerSeconds -= Time.Step;
    }

    /// <summary>
    /// A frequency of 2 gives 0.5 seconds; a frequency of 0 gives an infinite wait, so no shot.
    /// </summary>
    private void DrawInterval() => shootTimerSeconds = 1 / Chance.Range(shootFrequencyMin, shootFrequencyMax);

    private void OnPlayerDeath(Vector3 position, bool isMomentalKill)
    {
        var levels = Core.Instance.LM;
        // While already waiting, a second death must not subscribe again or overwrite the
        // remembered state with false.
        if (levels.CurrentLevel.InPlaceDeath(levels.LevelStep) || waitTurEnable)
        {
            return;
        }

        if (!levels.CurrentLevel.SaveProjecticles(levels.LevelStep))
        {
            ResetPool();
            return;
        }

        Core.Instance.EventsManager.OnStartPlay += RestoreCheckFire;
        _isTurretActiveVal = turret_active;
        turret_active = false;
        waitTurEnable = true;
    }
}
