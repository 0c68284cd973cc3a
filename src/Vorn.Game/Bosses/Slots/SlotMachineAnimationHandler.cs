namespace Vorn.Bosses.Slots;

/// <summary>The slot machine as a boss: its health, what the helpers may do to it, and its animation events.</summary>
public sealed partial class SlotMachineAnimationHandler : BossBase
{
    /// <summary>What a strike of Icarus leaves to a target that it would kill.</summary>
    public int RemainedHealthAfterAttack = 20;

    public AudioSource SlotMashinehandlerSource = null!;
    public AudioClip PullHandlerClip = null!;

    private SlotMachineHandler _handler = null!;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        _handler = (SlotMachineHandler)handler;
        base.Init(handler, OnInit);
        powHandler.Init();
        powHandler.Desappear();
        powHandler.OnFinish = OnPowStateFinish;
    }

    public void Appear()
    {
        animator.SetTrigger(AnimatorConstants.APPEAR_HASH);
        pows.Init(Core.Instance.PlayerController, _handler);
    }

    // A strike opens a dialogue of its own, which would take the place of a cut-scene's and its end with it.
    public override bool CanIcarHelp() => base.CanIcarHelp() && !pows.InPawAttack() && !_handler.InCutScene;

    public override bool CanChronihornHelp() => base.CanChronihornHelp() && handler is { InBossBattleState: true };

    public override bool CanPrincessHelp() => base.CanPrincessHelp() && handler is { InBossBattleState: true };

    public override void ApplyDamage(IBossDamage damageType)
    {
        if (damageType is not IcarDamage)
        {
            base.ApplyDamage(damageType);
        }
        else if (!IsDead)
        {
            HandleIcarDamage(damageType.Percents);
            HealthController.OnDamaged?.Invoke(damageType);
        }
    }

    public override void KillBoss()
    {
        base.KillBoss();
        Core.Instance.Vibration.Vibrate(VibrationConstants.SlotMachineKill);
    }

    /// <summary>Animation event: the lever is down.</summary>
    public void StartSpin() => _handler.StartSpin();

    /// <summary>Animation event: the lever begins to move.</summary>
    public void PlayPullHandlerClip() => SlotMashinehandlerSource.PlayOneShot(PullHandlerClip);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _drainDelay.StopAll();
    }

    private void HandleIcarDamage(float percents)
    {
        var health = HealthController;
        if (_handler.AllCherubsDead)
        {
            var loss = DefaultHp * percents / 100;
            var hp = health.CurrentHp;
            _handler.AttackLastBar(true, hp > loss ? (int)loss + 1 : (int)hp - RemainedHealthAfterAttack);
        }

        foreach (var cherub in _handler.cherubs.Where(cherub => !cherub.IsDeath()))
        {
            var loss = cherub.DefaultHP * percents / 100;
            _handler.AttackCherub(cherub, cherub.TotalHP > loss ? (int)loss : cherub.TotalHP - RemainedHealthAfterAttack);
        }

        health.OnHpChanged?.Invoke(health.CurrentHp);
        if (health.HasHealth)
            _handler.ActivateAllTurrets(_handler.coins);
        _handler.HealthBarHandler.UpdateSlider();
    }
}
