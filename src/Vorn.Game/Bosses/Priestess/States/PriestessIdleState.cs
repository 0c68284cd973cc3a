/*
 * Runs her idle as a counted loop of animation clips that leads to the next attack. Activate draws
 * the count, starts her rotation and pursuit, and raises the spikes; each completed clip then
 * activates the turrets. A full count, or a completed move, leads to Deactivate, which asks the
 * boss for a random state, and that may be Idle again.
 */
using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>She drifts after the cat, over the spikes that rise from the floor.</summary>
public sealed class PriestessIdleState : BossState<PriestessAnimationHandler>
{
    private const float FrenzyHp = 300;

    private int repeat_count;
    private int repeat_target = 1;

    public override int ID => (int)PriestessStates.Idle;

    public override void Init(BossBase boss)
    {
        base.Init(boss);
        Boss.moveHadler.OnMoveComplete += () =>
        {
            // The lasers state listens to the same mover, so a move that ends during another state
            // must be ignored here.
            if (Boss.CurrentState == this)
                Deactivate();
        };
    }

    public override void Activate()
    {
        Log.Info("[PRIESTESS] IdleState Activate");
        Boss.fade.ResetScreenShake();
        // With no health left she goes to Kill, and the return keeps idle's triggers and movement
        // from starting over it.
        if (Boss.Hp <= 0)
        {
            Boss.GoToKillState();
            return;
        }

        var isFrenzied = IsFrenzied(Boss.Hp, () => Chance.Range(0, 100));
        repeat_count = 0;
        // The upper bound is exclusive, so a frenzied idle lasts 8 to 19 clips and a calm one 10
        // to 20.
        repeat_target = isFrenzied ? Chance.Range(8, 20) : Chance.Range(10, 21);
        Boss.SetRigidBodyKinematic(false);
        Boss.animator.SetTrigger(IDLE_HASH);
        if (isFrenzied)
            Boss.animator.SetTrigger(MULTY_CHARGE_HASH);

        Boss.rotationHandler.InfinityRotation();
        Boss.moveHadler.FollowTarget(Core.Instance.PlayerController.Transform);
        Boss.turretsHandler.DeactivateTurrets();
        Boss.spikesHandler.ShowSpikes();
        Boss.audioHandler.PlaySound(PriestssSoundType.Idle, 0);
    }

    /// <summary>Whether an idle at these hit points is one of her charged ones; the roll, 0 to 99, is drawn only near her end.</summary>
    public static bool IsFrenzied(float hp, Func<int> roll) => hp <= FrenzyHp && roll() >= 50;

    public override void OnAnimationCompleteHandler()
    {
        Boss.turretsHandler.ActivateTurrets();
        if (++repeat_count >= repeat_target)
            Deactivate();
    }

    public override void OnAnimationFinishedHandler() => Log.Error("IDLE -> OnAnimationFinishedHandler");

    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] IdleState Deactivate");
        Boss.turretsHandler.DeactivateTurrets();
        // A charge trigger not yet used would otherwise stay set and could fire in a later state.
        Boss.animator.ResetTrigger(MULTY_CHARGE_HASH);
        Boss.animator.SetTrigger(MULTY_END_HASH);
        Boss.GetRandomState();
    }
}
