namespace Vorn.Cutscenes;

/// <summary>Hears of the states of the animator beside it that carry an <see cref="ObservedAnimatorState"/>.</summary>
public sealed class AnimatorObserver : Component
{
    public Action<Animator>? OnStateEnterEvent;
    public Action<Animator>? OnStateUpdateEvent;
    public Action<Animator>? OnStateExitEvent;

    /// <summary>Sets a trigger and returns the length of the state that it is about to leave.</summary>
    public float SetTrigger(string triggerName)
    {
        var animator = Require<Animator>();
        animator.SetTrigger(triggerName);
        return animator.StateLength(0);
    }
}
