using Vorn.Bosses.Mothership.Brood;
using Vorn.Bosses.Mothership.States;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Mothership;

/// <summary>The Mothership. Her eggs, the cores, must go before her body can be shot down.</summary>
public sealed partial class MothershipAnimationHandler : BossBase
{
    private static readonly string[] Cues =
    [
        IDLE_HASH, SPAWN_INVADER_HASH, HEAL_START_HASH, HEAL_FINISH_HASH, LASER_HASH, LASER_OFF_HASH, EYE_SHOT_HASH,
        EYE_SHOT_OFF_HASH, ALL_CORS_DESTROYED_HASH, DEATH_HASH,
    ];

    public MothershipSoldiersHanlder soldiers = null!;
    public InvadersWallHandler walls = null!;
    public MothershipLifebar lifeBar = null!;
    public Animator keyAnimator = null!;

    /// <summary>The arena, which she breaks.</summary>
    public Animator level_7 = null!;

    public MothershipHandler Level => (MothershipHandler)handler!;
    public MothershipState? State => GetCurrentStateIndex() is var index and >= 0 ? (MothershipState)index : null;

    protected override bool IsHurtByIcar => true;
    protected override int? KillStateId => (int)MothershipState.Kill;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        Level.PlayOneShotSfx(MothershipSound.Arrival);
        AddStates(
            new MothershipWallsState(), new MothershipHealSpawnState(), new MothershipLaserState(),
            new MothershipEyeState(), new MothershipFollowState(), new MothershipKillState());
        OnFinishedAction = PrepareToBattle;
    }

    public override void SetCurrentState(int state)
    {
        // A wall of invaders that ends late must not call her back from the chase.
        if (IsDead || (isAllCoresDestroyed && state is not NoState and < (int)MothershipState.Follow))
            return;

        // A lost core can cut the laser short, and a state that is replaced is not told.
        if (State == MothershipState.Laser)
            Level.StopLoop();

        base.SetCurrentState(state);
        isTrackPlayer = false;
    }

    public void Enter(MothershipState state) => SetCurrentState((int)state);

    /// <summary>Asks for the next move, in place of any that has not begun: a trigger left set would play much later.</summary>
    public void Cue(string trigger)
    {
        foreach (var cue in Cues)
            animator.ResetTrigger(cue);
        animator.SetTrigger(trigger);
    }

    public void FinishFirstAttack()
    {
        Log.Warning("[MOTHERSHIP] FinishFirstAttack");
        OnFinishedAction = null;
        Cue(EYE_SHOT_OFF_HASH);
    }

    public override bool CanIcarHelp() => base.CanIcarHelp() && coresList.Count > 0 && State != MothershipState.Follow;

    public override bool CanChronihornHelp() => false;

    public override bool CanPrincessHelp() =>
        base.CanPrincessHelp() && handler is { InBossBattleState: true } && State != MothershipState.Follow;

    /// <summary>Animation event: the key falls from the wreck.</summary>
    public void PlayKeyAnimation()
    {
        Level.PlayOneShotSfx(MothershipSound.Key);
        keyAnimator.SetTrigger(GET_KEY_HASH);
    }

    protected override void InitHealthController()
    {
        coresList.ForEach(core => core.hp = core.defaultHp);
        HealthController = new DefaultHealthController(this, DefaultHp + GetAllCoresHP());
        HealthController.OnDamaged += OnDamaged;
    }

    private void PrepareToBattle()
    {
        OnFinishedAction = null;
        Cue(IDLE_HASH);
        OnAnimCompleteOnceAction = StartFirstAttack;
    }

    private void StartFirstAttack()
    {
        OnAnimCompleteOnceAction = null;
        Cue(EYE_SHOT_HASH);
        Level.ClockBonusRoot.SetActive(true);
    }
}
