namespace Vorn.Flow.Timing;

/// <summary>A routine that the game's pause holds and that the end of a level stops. <see cref="Core"/> makes them.</summary>
public abstract class CustomCoroutine
{
    private Routine? _coroutine;
    private Core? _core;

    public delegate bool ConitionDel();

    public delegate void BodyDelegate();

    public delegate float TimeDelegate();

    public enum YieldType
    {
        NULL,
        WAIT_FOR_END_OF_FRAME,
        WAIT_FOR_SECONDS,
        WAIT_FOR_END_OF_FRAME_FIXED,
    }

    public bool Paused { get; set; }

    public bool IsOver { get; private set; }

    public void Stop()
    {
        IsOver = true;
        _coroutine?.Stop();
    }

    internal void Start(Core core)
    {
        _core = core;
        _coroutine = core.StartRoutine(Program());
    }

    protected abstract IEnumerator<WaitFor> Program();

    protected WaitFor Hold() => WaitFor.Condition(() => !Paused);

    protected void Finish(Action? onFinish)
    {
        // A condition may have stopped its own routine, and a stopped routine has no ending.
        if (IsOver)
            return;

        onFinish?.Invoke();
        _core?.StopCoroutine(this);
    }
}
