/*
 * Moves the dog sideways after the cursor while a randomly chosen animation repeats. Activate
 * picks the variant and the number of loops, and Follow runs each frame beside them. Completed
 * loops are counted until the target ends the attack.
 */
namespace Vorn.Bosses.Cerberus.States;

/// <summary>The dog keeps above the cat while one of its side heads barks fire, or, rarely, begs.</summary>
public sealed class CerberFollowState : CerberAttackState
{
    private const float Reach = 15;

    private Variant follow_state;
    private int repeat_count;
    private int repeat_target;

    private enum Variant
    {
        Cute,
        TurnLeft,
        TurnRight,
    }

    public override int ID => (int)CerberState.Follow;

    public override void Activate()
    {
        // Rolls of 15 to 99 leave only the two turns; the other 15 in 100 choose evenly among all
        // three. Cute therefore comes up about 5 times in 100.
        follow_state = (Variant)Chance.Range(Chance.Range(0, 100) > 14 ? 1 : 0, 3);
        Boss.animator.SetTrigger(follow_state switch
        {
            Variant.Cute => AnimatorConstants.CUTE_HASH,
            Variant.TurnLeft => AnimatorConstants.TURN_LEFT_HASH,
            _ => AnimatorConstants.TURN_RIGHT_HASH,
        });
        repeat_count = 0;
        repeat_target = Chance.Range(1, follow_state == Variant.Cute ? 3 : 6);
        // The condition never turns false, so following lasts until Boss.StopAttack, which the
        // idle state calls on activation.
        Boss.Attack.EachFrame(() => true, Follow);
    }

    public override void OnAnimationCompleteHandler()
    {
        if (++repeat_count < repeat_target)
            return;

        // Cute ends here at once, while a turn first plays its closing animation and ends through
        // OnAnimationFinishedHandler.
        if (follow_state == Variant.Cute)
            Deactivate();
        else
            Boss.animator.SetTrigger(AnimatorConstants.FINISH_STATE_HASH);
    }

    private void Follow()
    {
        var target = Math.Clamp(Core.Instance.PlayerController.mouseDrag.cursorPosition.X, -Reach, Reach);
        Boss.TR.Position = new Vector3(Maths.MoveTowards(Boss.TR.Position.X, target, Boss.speed * Time.Delta), 0, 0);
    }
}
