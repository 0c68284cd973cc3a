/*
 * Turns each accepted Attack call into one slap animation and an OnAttack event. Calls made during
 * a slap are dropped until the observer reports its end, which also swaps the side. Init must come
 * first, because it connects that observer.
 */
namespace Vorn.Helpers.Icarus;

/// <summary>The cat's paws, which slap in turn and one at a time.</summary>
public sealed class IcarAttackPaws : Component
{
    private static readonly string[] LeftAttackTriggers = ["T_Left_Attack1", "T_Left_Attack2"];
    private static readonly string[] RightAttackTriggers = ["T_Right_Attack1", "T_Right_Attack2"];

    /// <summary>A slap begins.</summary>
    public Action? OnAttack;

    [Authored] public Animator Animator = null!;
    [Authored] public AnimationFinishEventObserver AttackObserver = null!;

    private bool _isRightNext;
    private bool _inAttack;

    public void Init()
    {
        Animator.SetTrigger("T_Start");
        // Assigned rather than added, so a repeated Init cannot swap the side twice for one slap.
        AttackObserver.OnFinishedAction = () => (_inAttack, _isRightNext) = (false, !_isRightNext);
    }

    public void Attack()
    {
        if (_inAttack)
            return;

        Animator.SetTrigger(Chance.Cosmetic.Pick(_isRightNext ? RightAttackTriggers : LeftAttackTriggers));
        _inAttack = true;
        OnAttack?.Invoke();
    }

    public void Withdraw() => Animator.SetTrigger(AnimatorConstants.T_DISAPPEAR);
}
