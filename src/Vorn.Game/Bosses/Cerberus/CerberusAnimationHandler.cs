/*
 * Controls the dog's fight: its entrance, its choice of attacks and what follows damage. Init
 * plays the rise and fills the state table; GetRandomState then picks attacks, and StandDown calls
 * them off for a kick phase. AttackFinished closes both a kick phase and a strike of Icarus, and
 * decides from the health left whether the dog dies, digs in to become the megaform or goes back
 * to idle. Once KillBoss has entered the kill state, no other state can be entered.
 */
using Vorn.Bosses.Cerberus.States;

namespace Vorn.Bosses.Cerberus;

/// <summary>The three-headed dog. Only kicks and Icarus hurt it; its attacks are the states.</summary>
public sealed partial class CerberusAnimationHandler : BossBase
{
    /// <summary>A kick phase that leaves less health than this wakes the megaform.</summary>
    public int megaformBorderHP;

    /// <summary>
    /// An upper bound for one roll, as is the next field: with even rolls from 0 to 1 the defaults
    /// give Follow 75%, Lasers 18% and Fire the last 7%.
    /// </summary>
    public float FollowStateChance = 0.75f;
    public float LasersStateChance = 0.93f;
    public CerberusHealthBarHandler healthBarHandler = null!;
    public CerberusPowHandler powBarHandler = null!;
    public AudioConteiner sounds = null!;
    public List<Turret> turretsEye = [];

    /// <summary>The values of the animator's "step".</summary>
    public enum Step
    {
        Rings = 0,
        Risen = 1,
        Dig = 30,
        Emerge = 31,
        MegaformIdle = 32,
    }

    public float Hp => HealthController.CurrentHp;
    /// <summary>
    /// The table index is cast straight to the enum, so AddStates must list the states in the order
    /// of CerberState.
    /// </summary>
    public CerberState? State => GetCurrentStateIndex() is var index and >= 0 ? (CerberState)index : null;
    public CerberusHandler Level => (CerberusHandler)handler!;
    public GrayscaleEffect fade => Core.Instance.refs.Grayscale;
    public GameView gameView => Core.Instance.UI.GetWindow<GameView>(Windows.GAME)!;

    /// <summary>
    /// A strike of 20 percent on a full health of 30 costs 6, however little is left.
    /// </summary>
    protected override bool IsHurtByIcar => true;
    protected override int? KillStateId => (int)CerberState.Kill;

    /// <summary>
    /// isInitialized is tested first because Level is null until Init has run.
    /// </summary>
    private bool TakesBonuses =>
        isInitialized && Level.CurrentStep == CerberusHandler.Step.Battle && !Level.attackHandler.InAttack();

    public override void Init(SceneHandlerBase handler, Action? OnInit)
    {
        base.Init(handler, OnInit);
        ShowStepAnimationOnce((int)Step.Risen, OnInit);
        healthBarHandler.Init();
        powBarHandler.Init();
        AddStates(
            new CerberIdleState(), new CerberFollowState(), new CerberLasersState(),
            new CerberFireState(), new CerberMegaformState(), new CerberKillState());
    }

    /// <summary>Animation event: the dog has risen.</summary>
    public void CerberusAppeared()
    {
        Log.Info("CerberusAppeared");
        ResetToIdleState();
    }

    public override void GetRandomState()
    {
        animator.ResetTrigger(AnimatorConstants.IDLE_HASH);
        SetCurrentState((int)(isMegaform ? CerberState.Megaform : AttackFor(Chance.Value)));
    }

    public CerberState AttackFor(float roll) =>
        roll < FollowStateChance ? CerberState.Follow : roll < LasersStateChance ? CerberState.Lasers : CerberState.Fire;

    /// <summary>Leaves the dog without a state, and with nothing in the air, for the length of a kick phase.</summary>
    public void StandDown()
    {
        // Ending the state first lets StopAttack also clear what its Deactivate may set off.
        SetCurrentState(NoState);
        StopAttack();
        CoreUtils.DisableActiveFeskBullets();
        turretsEye.ForEach(eye => eye.ResetPool());
    }

    public override void AttackFinished()
    {
        powBarHandler.Restart();
        healthBarHandler.OnShowHealthBar();
        gameView.RootGroup.Alpha = 1;
        if (!HealthController.HasHealth)
        {
            KillBoss();
        }
        else
        {
            ResetToIdleState();
            // Health equal to the border is not low enough: with a border of 10, 10 stays a hound
            // and 9 digs. Dig runs after the reset to idle, so its animator settings come last.
            if (!isMegaform && Hp < megaformBorderHP)
                Dig();
        }

        fade.StartFadeOut(3, 0);
    }

    public override void KillBoss()
    {
        healthBarHandler.Owner.SetActive(false);
        powBarHandler.Owner.SetActive(false);
        base.KillBoss();
        StopPingPongMove();
        SetCurrentState((int)CerberState.Kill);
        Core.Instance.PlayerController.Freeze();
    }

    // A strike in the middle of the transformation would call off the animation that ends it.
    public override bool CanIcarHelp() => base.CanIcarHelp() && State != CerberState.Megaform && !_transforming;

    public override bool CanChronihornHelp() => base.CanChronihornHelp() && TakesBonuses;

    public override bool CanPrincessHelp() => base.CanPrincessHelp() && TakesBonuses;

    /// <summary>
    /// Unlike ShowStepAnimation, this leaves OnFinishedAction alone.
    /// </summary>
    public void SetStep(Step step) => animator.SetInt(AnimatorConstants.STEP_HASH, (int)step);

    public void PlayOnce(AudioClip clip) => sounds.source.PlayOneShot(clip);

    public void HideBars()
    {
        powBarHandler.Hide();
        healthBarHandler.Hide();
    }

    protected override void OnDamaged(IBossDamage damage)
    {
        base.OnDamaged(damage);
        // Kicks stop here because CerberAttackHandler moves the slider and ends the phase itself.
        // ApplyDamage has already lowered Hp by now.
        if (damage is not IcarDamage)
            return;

        healthBarHandler.SetSlider(Hp);
        AttackFinished();
    }
}
