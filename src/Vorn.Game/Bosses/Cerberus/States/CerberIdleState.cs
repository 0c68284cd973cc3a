/*
 * Fills the pause between attacks and then asks the boss for a random state. Activate ends
 * leftover attack routines, turns the turrets on and picks the loop and step for the current form.
 * Each completed animation loop counts as a beat.
 */
namespace Vorn.Bosses.Cerberus.States;

/// <summary>Between attacks: the dog pants and shoots from its eyes for a random number of beats.</summary>
public sealed class CerberIdleState : BossState<CerberusAnimationHandler>
{
    private int repeat_count;
    private int repeat_target = 1;

    public override int ID => (int)CerberState.Idle;

    public override void Activate()
    {
        // This comes first because routines such as the follow state's have no end of their own.
        Boss.StopAttack();
        Core.Instance.GC.EnableTurrets(true);
        if (Boss.isMegaform)
        {
            Boss.sounds.PlayLoopByClipName(CerberusLoops.MegaformIdle);
            Boss.SetStep(CerberusAnimationHandler.Step.MegaformIdle);
        }
        else
        {
            Boss.sounds.PlayLoopByClipName(CerberusLoops.Idle);
            Boss.animator.SetTrigger(AnimatorConstants.IDLE_HASH);
            Boss.SetStep(CerberusAnimationHandler.Step.Risen);
        }

        repeat_count = 0;
        // Gives 1 to 25 beats; with 1, the first completed loop already moves on.
        repeat_target = Chance.Range(1, 26);
    }

    public override void OnAnimationCompleteHandler()
    {
        if (++repeat_count >= repeat_target)
            Boss.GetRandomState();
    }

    public override void Deactivate() => Boss.GetRandomState();
}
