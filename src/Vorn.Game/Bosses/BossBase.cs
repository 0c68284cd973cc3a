namespace Vorn.Bosses;

/// <summary>
/// Every boss: its life from <see cref="Init"/> to <see cref="KillBoss"/>, and its health. It sits on the animated object,
/// whose parent is the root that moves about.
/// </summary>
public abstract partial class BossBase : Component, IBoss
{
    public Animator animator = null!;
    public float DefaultHp = 30;

    /// <summary>Where the strike of Icarus lands; the boss's own object when unset.</summary>
    public Transform? IcarStrikePoint;

    public Action? OnKillBoss;

    private bool _killed;

    public IHealthController HealthController { get; protected set; } = null!;
    public IBossPhasesManager PhasesManager { get; private set; } = null!;
    public SceneHandlerBase? handler { get; private set; }
    public Transform TR { get; private set; } = null!;
    public bool isInitialized { get; private set; }

    /// <summary>Routines that end with the boss's object.</summary>
    public RoutineGroup Routines { get; } = new();

    /// <summary>The boss was killed or is dying; nothing hurts it or brings it back.</summary>
    public bool IsDead => _killed || InKillState;

    /// <summary>Whether an <see cref="IcarDamage"/> takes its percentage off the boss's full health.</summary>
    protected virtual bool IsHurtByIcar => false;

    /// <param name="OnInit">For the subclass to run once the boss has made its entrance.</param>
    public virtual void Init(SceneHandlerBase handler, Action? OnInit)
    {
        InitHealthController();
        PhasesManager = new BossPhasesManager();
        PhasesManager.Init(this);
        TR = Owner.Parent!.Transform;
        Owner.SetActive(true);
        this.handler = handler;
        isInitialized = true;
        Core.Instance.LM.OnLevelPause += OnPause;
    }

    public virtual void ApplyDamage(IBossDamage damageType)
    {
        if (IsDead)
            return;

        var health = HealthController;
        var loss = damageType is IcarDamage && IsHurtByIcar ? health.GetDefaultHp() * damageType.Percents / 100 : damageType.Amount;
        health.CurrentHp = Math.Max(0, health.CurrentHp - loss);
        health.OnDamaged?.Invoke(damageType);
        health.OnHpChanged?.Invoke(health.CurrentHp);
    }

    /// <summary>Ends an attack of the player's that the scene handler ran.</summary>
    public virtual void AttackFinished() { }

    /// <summary>Tells everyone, once, that the boss is dead. Ending the level is the caller's business.</summary>
    public virtual void KillBoss()
    {
        if (_killed)
            return;

        _killed = true;
        Core.Instance.LM.OnLevelPause -= OnPause;
        OnKillBoss?.Invoke();
        Core.Instance.EventsManager.OnBossKilled?.Invoke(this);
    }

    protected virtual void InitHealthController()
    {
        HealthController = new DefaultHealthController(this, DefaultHp);
        HealthController.OnDamaged += OnDamaged;
    }

    protected virtual void OnDamaged(IBossDamage damage)
    {
        if (damage is IcarDamage)
            SpawnIcarStrikeFx();
    }

    protected override void OnDestroy()
    {
        Core.Existing?.LM.OnLevelPause -= OnPause;
        OnFinishedAction = null;
        OnKillBoss = null;
        Routines.StopAll();
    }

    private void OnPause(bool pause) => animator.Enabled = !pause;
}
