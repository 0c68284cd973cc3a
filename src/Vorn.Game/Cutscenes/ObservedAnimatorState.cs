/*
 * Passes a state's enter, update and exit to the AnimatorObserver found through the animator;
 * without an observer or handler, nothing happens.
 */
namespace Vorn.Cutscenes;

public sealed class ObservedAnimatorState : StateBehaviour
{
    public override void OnEnter(Animator animator) => animator.Get<AnimatorObserver>()?.OnStateEnterEvent?.Invoke(animator);

    public override void OnUpdate(Animator animator) => animator.Get<AnimatorObserver>()?.OnStateUpdateEvent?.Invoke(animator);

    public override void OnExit(Animator animator) => animator.Get<AnimatorObserver>()?.OnStateExitEvent?.Invoke(animator);
}
