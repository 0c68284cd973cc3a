using Vorn.Bosses.Priestess.Parts;
using Vorn.Bosses.Priestess.States;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess;

/// <summary>The Priestess: her parts, her states and the choice of the next attack.</summary>
public sealed partial class PriestessAnimationHandler : BossBase
{
    private const float MouthsOpenAtHp = 600;

    [Authored] public PriestessWallDetectionHandler wallDetectionHandler = null!;
    [Authored] public PriestessMoveHadler moveHadler = null!;
    [Authored] public PriestessRotationHandler rotationHandler = null!;
    [Authored] public PriestessEyesHandler eyesHandler = null!;
    [Authored] public PriestessSpikesHandler spikesHandler = null!;
    [Authored] public PriestessCultistsHandler cultistsHandler = null!;
    [Authored] public PriestessLasersHandler lasersHandler = null!;
    [Authored] public PriestessTurretsHandler turretsHandler = null!;
    [Authored] public PriestessHealthBarHandler healthBarHandler = null!;
    [Authored] public PriestessAudioHandler audioHandler = null!;
    [Authored] public PriestessGooHandler gooHandler = null!;

    [Authored] private bool _usePredefinedAttack = false;
    [Authored] private AttackType _currentAttackType = AttackType.Lasers;

    public enum PriestessStates
    {
        Idle,
        Spin,
        Opened,
        Lasers,
        Stun,
        Kill,
        Relax,
    }

    public enum AttackType
    {
        Spin = 1,
        Cultists,
        Lasers,
    }

    public PriestessStates? State => GetCurrentStateIndex() is var index and >= 0 ? (PriestessStates)index : null;
    public float Hp => HealthController.CurrentHp;

    /// <summary>The waits of the current state, which end with it.</summary>
    public RoutineGroup StateRoutines { get; } = new();

    public GrayscaleEffect fade => Core.Instance.refs.Grayscale;

    protected override int? KillStateId => (int)PriestessStates.Kill;

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        wallDetectionHandler.Init(this);
        healthBarHandler.GetInParent<Canvas>()!.Camera = Core.Instance.refs.GeneralCamera;
        healthBarHandler.Init();
        spikesHandler.InitSpikes(this);
        eyesHandler.InitEyes();
        moveHadler.Init(TR);
        cultistsHandler.Init(this);
        lasersHandler.Init(this);
        AddStates(
            new PriestessIdleState(), new PriestessSpinState(), new PriestessOpenedState(), new PriestessLasersState(),
            new PriestessStunState(), new PriestessKillState(), new PriestessRelaxState());
    }

    /// <summary>Animation event: her entrance is over.</summary>
    public void PriestessApeared() => ResetToIdleState();

    /// <summary>Animation event: her face has closed again.</summary>
    public void EndStunAnimation()
    {
        eyesHandler.DeactivateEyes();
        ResetToIdleState();
    }

    /// <summary>A trigger left from the last state would pull her out of the next one's clip, whose end she waits for.</summary>
    public void ResetTriggers()
    {
        foreach (var trigger in animator.Machine.Triggers)
            animator.ResetTrigger(trigger);
    }

    public void Enter(PriestessStates state) => SetCurrentState((int)state);

    public override void SetCurrentState(int state)
    {
        if (IsDead)
            return;

        StateRoutines.StopAll();
        base.SetCurrentState(state);
    }

    public override void ResetToIdleState()
    {
        if (IsDead)
            return;

        base.ResetToIdleState();

        // An Idle that finds her dead has entered Kill, whose trigger must stand.
        if (IsDead)
            return;

        SetRigidBodyVelocity(Vector2.Zero);

        // After Idle's activation, so that its frenzied charge is cleared too: only "idle" is left to the animator.
        ResetTriggers();
        animator.SetTrigger(IDLE_HASH);

        // A fade-out starts from the last fade-in's strength, so on a clear screen it would be a flash.
        if (fade.material.GetFloat(MaterialConstants.FADE_IN_ID) > 0)
            fade.StartFadeOut(0.5f, 0);
    }

    public override void GetRandomState()
    {
        animator.ResetTrigger(IDLE_HASH);
        var next = _usePredefinedAttack ? (PriestessStates)_currentAttackType : AttackFor(Chance.Range(0, 85));
        if (next == PriestessStates.Idle)
            ResetToIdleState();
        else
            Enter(next);
    }

    /// <summary>What a roll of 0 to 84 gives her to do next.</summary>
    public PriestessStates AttackFor(int roll) => roll switch
    {
        < 40 => PriestessStates.Idle,
        < 55 => PriestessStates.Lasers,
        < 70 => PriestessStates.Spin,
        _ => Hp <= MouthsOpenAtHp ? PriestessStates.Opened : PriestessStates.Idle,
    };

    public override bool CanChronihornHelp() => base.CanChronihornHelp() && handler is { InBossBattleState: true };

    public override bool CanPrincessHelp() => base.CanPrincessHelp() && handler is { InBossBattleState: true };

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StateRoutines.StopAll();
    }
}
