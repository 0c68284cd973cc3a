namespace Vorn.Bosses.Phases;

/// <summary>One act of a fight, with the states that lie under its object.</summary>
public abstract class BossBasePhase : Component, IBossPhase
{
    protected readonly OrderedDictionary<int, IBossState> _states = [];

    public IBossState? CurrentState { get; private set; }
    /// <summary>Each kind gives its own fixed id; one that does not is never found by it.</summary>
    public virtual int ID
    {
        get
        {
            Log.Error("NEED IMPLEMENT <GET ID> IN:" + GetType().Name);
            return BossBase.NoState;
        }
    }

    /// <summary>Runs before the boss knows its handler and root.</summary>
    public virtual void Init(BossBase boss)
    {
        foreach (var state in GetAllInChildren<IBossState>(includeInactive: true))
        {
            if (!_states.TryAdd(state.ID, state))
                Log.Error("states have same key:" + state.GetType().Name);
            state.Init(boss);
        }
    }

    public void Activate()
    {
        Log.Info("Activate phase:" + this);
        OnActivate();
    }

    public virtual void Deactivate()
    {
        Log.Info("Deactivate phase:" + this);
        foreach (var state in _states.Values)
            state.ForceDeactivate();
        OnDeactivate();
    }

    public void ActivateState(int stateId)
    {
        if (stateId == BossBase.NoState)
            return;

        CurrentState?.Deactivate();
        CurrentState = _states[stateId];
        CurrentState.Activate();
    }

    protected abstract void OnActivate();

    protected abstract void OnDeactivate();
}
