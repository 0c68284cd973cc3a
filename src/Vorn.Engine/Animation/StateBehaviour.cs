namespace Vorn.Engine.Animation;

/// <summary>Code that hangs on a state of an animator. Each animator has its own copy.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(Animator animator) { }

    public virtual void OnUpdate(Animator animator) { }

    public virtual void OnExit(Animator animator) { }
}
