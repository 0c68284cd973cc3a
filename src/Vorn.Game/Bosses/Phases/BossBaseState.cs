namespace Vorn.Bosses.Phases;

/// <summary>A state that is a component under a phase.</summary>
public abstract class BossBaseState : Component, IBossState
{
    /// <summary>Each kind gives its own fixed id; one that does not is never found by it.</summary>
    public virtual int ID
    {
        get
        {
            Log.Error("NEED IMPLEMENT <GET ID> IN:" + GetType().Name);
            return BossBase.NoState;
        }
    }

    public virtual void Init(BossBase boss) { }

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public void ForceDeactivate() => OnForceStop();

    public virtual void OnAnimationCompleteHandler() { }

    public virtual void OnAnimationFinishedHandler() { }

    /// <summary>Stops the state's timers when its phase ends. It runs on idle states too.</summary>
    protected abstract void OnForceStop();
}
