/*
 * Drives an iterator that yields its waits. IsDue tells whether the current wait ends in a given
 * pass, and Resume then takes steps until one has to wait. Nested iterators run on a stack of
 * callers, within the same routine.
 */
namespace Vorn.Engine.Routines;

/// <summary>Work that spans frames. It ends by itself, when stopped, or when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    /// <summary>
    /// Rounded sums can fall just short of the due time, which would cost a further frame.
    /// </summary>
    private const double Slack = 1e-5;

    private readonly Component _owner;
    /// <summary>
    /// The routine is over as soon as the owner's epoch differs from this one.
    /// </summary>
    private readonly int _epoch;
    private bool _ended;
    private IEnumerator<WaitFor> _steps;
    private Stack<IEnumerator<WaitFor>>? _callers;
    private WaitFor _wait;
    private double _due;
    private int _frame;

    internal Routine(Component owner, IEnumerator<WaitFor> steps)
    {
        _owner = owner;
        _epoch = owner.RoutineEpoch;
        _steps = steps;
    }

    public bool IsRunning => !_ended && _owner.RoutineEpoch == _epoch;

    /// <summary>From inside the routine, this takes effect at its next yield.</summary>
    public void Stop() => _ended = true;

    internal bool IsDue(Pass pass, GameClock clock) => _wait.Kind switch
    {
        WaitKind.EndOfFrame => pass == Pass.EndOfFrame,
        WaitKind.PhysicsStep => pass == Pass.PhysicsStep,
        _ when pass != Pass.Frame || clock.Frame == _frame => false,
        WaitKind.Seconds => clock.Now >= _due - Slack,
        WaitKind.RealSeconds => clock.RealNow >= _due - Slack,
        _ => true,
    };

    internal void Resume(GameClock clock)
    {
        try
        {
            // Conditions are asked here, not in IsDue; one that fails stays as the wait and is
            // asked again next frame.
            while (IsRunning && (_wait.Subject is not Func<bool> isMet || isMet()) && TakeStep(clock))
            {
            }
        }
        catch (Exception exception)
        {
            _ended = true;
            Faults.Report(exception);
        }
    }

    private bool TakeStep(GameClock clock)
    {
        // Cleared so that a condition already met is not asked again when a nested iterator ends
        // and its caller goes on.
        _wait = default;
        if (!_steps.MoveNext())
        {
            _ended = _callers is not { Count: > 0 };
            _steps = _ended ? _steps : _callers!.Pop();
            return !_ended;
        }

        _wait = _steps.Current;
        _frame = clock.Frame;
        _due = _wait.Length + (_wait.Kind == WaitKind.RealSeconds ? clock.RealNow : clock.Now);
        if (_wait.Subject is IEnumerator<WaitFor> nested)
        {
            (_callers ??= new()).Push(_steps);
            _steps = nested;
        }

        // Only conditions and nested steps have a subject, and these may go on within the same
        // Resume.
        return _wait.Subject is not null;
    }
}
