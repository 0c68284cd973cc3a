namespace Vorn.Bosses;

/// <summary>A state in a boss's table. It overrides only what it reacts to.</summary>
public abstract class BossState<TBoss> : IBossState where TBoss : BossBase
{
    public abstract int ID { get; }

    protected TBoss Boss { get; private set; } = null!;

    public virtual void Init(BossBase boss) => Boss = (TBoss)boss;

    public abstract void Activate();

    public virtual void Deactivate() { }

    public virtual void ForceDeactivate() { }

    public virtual void OnAnimationCompleteHandler() { }

    public virtual void OnAnimationFinishedHandler() { }
}
