/*
 * Runs the attack in which she stands open: pursuit, rotation and velocity stop, and cultists are
 * summoned. Completed clips are counted up to a drawn target of 5 to 10, which triggers the
 * closing, and the animation's finish event returns her to Idle.
 */
using Vorn.Bosses.Priestess.Parts;
using static Vorn.Bosses.Priestess.PriestessAnimationHandler;
using static Vorn.Flow.Names.AnimatorConstants;

namespace Vorn.Bosses.Priestess.States;

/// <summary>She stands still, and the mouths in her palms spit.</summary>
public sealed class PriestessOpenedState : BossState<PriestessAnimationHandler>
{
    private int repeat_count;
    private int repeat_target = 1;

    public override int ID => (int)PriestessStates.Opened;

    public override void Activate()
    {
        Log.Info("[PRIESTESS] OpenedState Activate");
        repeat_count = 0;
        repeat_target = Chance.Range(5, 11);
        Boss.moveHadler.StopFollow();
        Boss.SetRigidBodyVelocity(Vector2.Zero);
        Boss.animator.SetTrigger(OPEN_HASH);
        Boss.rotationHandler.StopRotation();
        Boss.cultistsHandler.SummonCultists();
        Boss.audioHandler.PlaySound(PriestssSoundType.Open, 0);
    }

    public override void OnAnimationCompleteHandler()
    {
        // The trigger only asks the animator to close; the state itself lasts until
        // OnAnimationFinishedHandler.
        if (++repeat_count >= repeat_target)
            Boss.animator.SetTrigger(CLOSE_HASH);
    }

    public override void OnAnimationFinishedHandler() => Deactivate();

    public override void Deactivate()
    {
        Log.Info("[PRIESTESS] OpenedState Deactivate");
        Boss.ResetToIdleState();
        Boss.audioHandler.PlaySound(PriestssSoundType.Close, 1);
    }
}
