/*
 * Passes hits on the head to the listeners of OnHeadHurtedEvent, and sets the idle and angry
 * triggers on the body's animator.
 */
using Vorn.Bosses.Baphomet.Targets;

namespace Vorn.Bosses.Baphomet.Body;

public sealed class BaphometHead : Component, IHurted
{
    public Action<float>? OnHeadHurtedEvent;
    public Animator BodyRootAnimator = null!;

    public void Hurt(float amount) => OnHeadHurtedEvent?.Invoke(amount);

    public void PlayIdle() => BodyRootAnimator.SetTrigger("T_Idle");

    public void PlayAngry() => BodyRootAnimator.SetTrigger("T_Angry");
}
