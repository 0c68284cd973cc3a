namespace Vorn.Bosses;

// The table of states, and the animation events that drive them.
public abstract partial class BossBase
{
    /// <summary>The id that leaves the boss without a state.</summary>
    public const int NoState = -1;

    /// <summary>Runs at the end of every animation until it is replaced.</summary>
    public Action? OnFinishedAction;

    /// <summary>Runs after each loop of an animation while the boss has no state.</summary>
    public Action? OnAnimCompleteOnceAction;

    protected readonly OrderedDictionary<int, IBossState> _states = [];
    protected IBossState? _currentState;

    public IBossState? CurrentState => _currentState;

    /// <summary>The id of the state that the boss dies in and never leaves, if it has one.</summary>
    protected virtual int? KillStateId => null;

    private bool InKillState => _currentState is not null && _currentState.ID == KillStateId;

    /// <summary>Enters a state without ending the last one, which ends itself. An unknown id ends the current state.</summary>
    public virtual void SetCurrentState(int state)
    {
        if (InKillState)
            return;

        if (_states.TryGetValue(state, out var next))
        {
            _currentState = next;
            next.Activate();
            return;
        }

        _currentState?.Deactivate();
        if (!InKillState)
            _currentState = null;
    }

    public virtual void ResetToIdleState() => SetCurrentState(0);

    /// <summary>Where the current state stands in the table, in the order the states were added; -1 with none.</summary>
    public int GetCurrentStateIndex()
    {
        var index = 0;
        foreach (var state in _states.Values)
        {
            if (state == _currentState)
                return index;
            index++;
        }
        return -1;
    }

    /// <summary>Picks the next state and enters it.</summary>
    public virtual void GetRandomState() => Log.Info("GetRandomState");

    public void ShowStepAnimation(int step, Action? OnComplete)
    {
        animator.SetInt(AnimatorConstants.STEP_HASH, step);
        OnFinishedAction = OnComplete;
    }

    /// <summary>Like <see cref="ShowStepAnimation"/>, but later animations do not run the completion again.</summary>
    public void ShowStepAnimationOnce(int step, Action? OnComplete) => ShowStepAnimation(step, () =>
    {
        OnFinishedAction = null;
        OnComplete?.Invoke();
    });

    /// <summary>Animation event: the clip has ended.</summary>
    public void OnAnimationFinished()
    {
        _currentState?.OnAnimationFinishedHandler();
        OnFinishedAction?.Invoke();
    }

    /// <summary>Animation event: the clip has completed a loop.</summary>
    public void AnimCompleteOnce()
    {
        if (_currentState is null)
            OnAnimCompleteOnceAction?.Invoke();
        else
            _currentState.OnAnimationCompleteHandler();
    }

    /// <summary>Fills the table, then initialises each state.</summary>
    protected void AddStates(params IBossState[] states)
    {
        foreach (var state in states)
            _states.Add(state.ID, state);
        foreach (var state in states)
            state.Init(this);
    }
}
