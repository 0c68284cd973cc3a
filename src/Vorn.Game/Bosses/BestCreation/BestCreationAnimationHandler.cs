/*
 * Ties the boss's parts together and decides which state he is in. Init registers the states and
 * starts the first entry of the chain; later states come from that chain or from whoever calls
 * SetCurrentState. Damage arrives in OnDamaged, which updates the health slider and, at zero, ends
 * the slap phase and kills him. Band turns the health into three steps that the body, the fists
 * and the cracks read.
 */
namespace Vorn.Bosses.BestCreation;

/// <summary>Rave Davevuzu, a statue who runs a night club. He fights as a dancing body, or as a head and two fists.</summary>
public sealed partial class BestCreationAnimationHandler : BossBase
{
    public Animator bodyAnim = null!;
    public BestCreationHead head = null!;
    public BestCreationBody body = null!;
    public BestCreationHandler bossHandler = null!;
    public BestCreationFists fists = null!;
    public BestCreationArenaHandler arenaHeandler = null!;
    public BestCreationAttackHandler attak = null!;
    public TurretLineBH line = null!;

    /// <summary>The cracks that his faces show in the middle band.</summary>
    public List<SceneObject> damaged300 = [];

    /// <summary>Those of the low band.</summary>
    public List<SceneObject> damaged500 = [];

    public float FullStateAppearDelay = 2.5f;
    public int FullStateMaxFullShootCounts = 2;
    public float FullStateShootsDelay;
    public float FullStateMovingShotDelay;
    public float AimWaitDelay = 1;
    public float AimWaitShootDelay = 4;
    public float AimMinActivateTurretsDelay = 5, AimMaxActivateTurretsDelay = 7;
    public float MinAimTimerDelay = 5, MaxAimTimerDelay = 7;
    public float SpiralsWaitDelay = 4;
    public float MinShotInFistsShoot1 = 1, MaxShotInFistsShoot1 = 2;
    public float MinShotInFistsShoot2 = 3, MaxShotInFistsShoot2 = 6;
    public float MinShotInFistsTimeToShoot = 3, MaxShotInFistsTimeToShoot = 6;

    public float Hp => HealthController.CurrentHp;

    /// <summary>
    /// The limits belong to the lower band: 500 is Middle and 200 is Low, while 201 is still
    /// Middle.
    /// </summary>
    public HealthBand Band => Hp > 500 ? HealthBand.High : Hp > 200 ? HealthBand.Middle : HealthBand.Low;

    /// <summary>The waits of the attack under way.</summary>
    public RoutineGroup Attack { get; } = new();

    protected override int? KillStateId => (int)BestCreationState.Kill;

    protected override bool IsHurtByIcar => true;

    private bool IsOnDanceFloor => bossHandler.InBossBattleState && !attak.isAttack && !bossHandler.arena2._isActive;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        AddStates(new BestCreationFullState(), new BestCreationHeadState(), new BestCreationKillState());
        // The first round is fixed rather than rolled. Full is taken off on the next line, which
        // leaves AIM and Fist; GetNextState rolls a new chain only when this one is empty.
        _statesChain.AddRange([BestCreationState.Full, BestCreationState.AIM, BestCreationState.Fist]);
        SetCurrentState((int)GetNextState());
        body.bulletHell.OnShot = PlayShotSound;
    }

    public override void SetCurrentState(int state)
    {
        if (IsDead)
            return;

        // A state's own ending starts the next one, which a forced stop must not do.
        if (state == NoState)
            _currentState = null;
        base.SetCurrentState(state);
    }

    public void FinishCurrentState() => _currentState?.ForceDeactivate();

    public override bool CanChronihornHelp() => base.CanChronihornHelp() && IsOnDanceFloor;

    public override bool CanPrincessHelp() => base.CanPrincessHelp() && IsOnDanceFloor;

    public void ChangeMaterialOnHead()
    {
        // Cracks are only switched on here, so those of the middle band stay when the low band's
        // join them. A fall from 600 straight to 150 between two calls shows the low set alone.
        if (Band != HealthBand.High)
            (Band == HealthBand.Low ? damaged500 : damaged300).ForEach(crack => crack.SetActive(true));
    }

    protected override void OnDamaged(IBossDamage damage)
    {
        base.OnDamaged(damage);
        bossHandler.health.SetSlider(Hp);
        if (Hp > 0)
            return;

        Core.Instance.refs.Grayscale.StartFadeIn("FFFFFFFF", 0.5f, 1, 0);
        bossHandler.health.Hide();
        head.ShowHead(true);
        _statesChain.Clear();
        // This also asks for the Kill state, and SetCurrentState ignores requests once IsDead
        // holds, so it has to come while IsDead is still false.
        attak.ForcedStopAttak();
        KillBoss();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Attack.StopAll();
    }

    private void PlayShotSound() => bossHandler.Play(BestCreationHandler.Clip.BodyShot);
}
