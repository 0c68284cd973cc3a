/*
 * Starts, pauses and stops the game's timed routines, which share one list. The public starters
 * differ in the kind of routine and the clock they choose, and hand it to Run, which takes the
 * first step and lists the routine only if it is still going. Pausing and stopping work through
 * that list, so a routine that ended in its first step is out of their reach.
 */
using static Vorn.Flow.Timing.CustomCoroutine;

namespace Vorn.Flow;

// The timed routines. Each takes its first step inside the call that makes it.
public sealed partial class Core
{
    private readonly List<CustomCoroutine> _coroutines = [];
    private bool _isCoroutinesPaused;

    public int CoroutinesCount => _coroutines.Count;

    /// <summary>Calls back after so much game time. Made during a pause, it runs on until the next one.</summary>
    public CustomCoroutine Wait(float sec, Action? onComplete, bool ignorePause = false) =>
        Run(new CustomWaitCoroutine(sec, onComplete, ignorePause, realtime: false), joinsPause: false);

    public CustomCoroutine WaitRealtime(float sec, Action? onComplete) =>
        Run(new CustomWaitCoroutine(sec, onComplete, ignorePause: false, realtime: true), joinsPause: false);

    public CustomCoroutine StartCoroutine(
        YieldType yieldType, ConitionDel? condition, BodyDelegate? body, float timeInterval = 0, Action? onFinish = null) =>
        Run(new CustomNotRepeatedCoroutine(yieldType, condition, body, timeInterval, onFinish, realtime: false));

    public CustomCoroutine StartCoroutineRealtime(
        YieldType yieldType, ConitionDel? condition, BodyDelegate? body, float timeInterval = 0, Action? onFinish = null) =>
        Run(new CustomNotRepeatedCoroutine(yieldType, condition, body, timeInterval, onFinish, realtime: true));

    public CustomCoroutine StartRepeatCoroutine(
        ConitionDel condition, BodyDelegate body, TimeDelegate time, TimeDelegate repeatInterval, Action? onFinish = null) =>
        StartRepeatCoroutine(condition, body, time, null, repeatInterval, onFinish);

    /// <summary>
    /// The first delay is asked for once, here, while the interval is passed on as a delegate and
    /// so is read afresh at each call.
    /// </summary>
    public CustomCoroutine StartRepeatCoroutine(
        ConitionDel condition, BodyDelegate body, TimeDelegate time, int? repeats, TimeDelegate repeatInterval,
        Action? onFinish = null) =>
        Run(new CustomRepeatedCoroutine(
            condition, body, WaitFor.Seconds(time()), repeats, () => WaitFor.Seconds(repeatInterval()), onFinish));

    public CustomCoroutine StartUnscaledRepeatCoroutine(
        ConitionDel condition, BodyDelegate body, float time, float repeatInterval, Action? onFinish = null) =>
        StartUnscaledRepeatCoroutine(condition, body, time, null, repeatInterval, onFinish);

    public CustomCoroutine StartUnscaledRepeatCoroutine(
        ConitionDel condition, BodyDelegate body, float time, int? repeats, float repeatInterval, Action? onFinish = null) =>
        Run(new CustomRepeatedCoroutine(
            condition, body, WaitFor.RealSeconds(time), repeats, () => WaitFor.RealSeconds(repeatInterval), onFinish));

    /// <summary>Ends a routine without its end callback.</summary>
    public void StopCoroutine(CustomCoroutine? coroutine)
    {
        if (coroutine is null)
            return;

        // It leaves the list before it is stopped, which is also what lets StopAllCustomCoroutines
        // come to an end.
        _coroutines.Remove(coroutine);
        coroutine.Stop();
    }

    public void StopAllCustomCoroutines()
    {
        // Taking the first entry each time copes with a list that shrinks during the loop, where a
        // foreach would throw.
        while (_coroutines.Count > 0)
            StopCoroutine(_coroutines[0]);
    }

    public void PauseCoroutines(bool pause)
    {
        // The flag is kept for routines made later in the pause; those already listed are set one
        // by one.
        _isCoroutinesPaused = pause;
        foreach (var coroutine in _coroutines)
            coroutine.Paused = pause;
    }

    private CustomCoroutine Run(CustomCoroutine coroutine, bool joinsPause = true)
    {
        // During this first step the routine is not yet listed and the caller does not yet hold
        // it, so a StopAllCustomCoroutines called from its body would miss it.
        coroutine.Start(this);
        if (!coroutine.IsOver)
        {
            _coroutines.Add(coroutine);
            // Waits pass joinsPause as false and start unpaused even in a pause, while the other
            // routines take on the pause in force.
            coroutine.Paused = joinsPause && _isCoroutinesPaused;
        }

        return coroutine;
    }
}
