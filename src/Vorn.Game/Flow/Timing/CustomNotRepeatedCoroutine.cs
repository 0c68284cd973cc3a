/*
 * Program either waits once or repeats the body, then holds while paused and calls Finish. A pause
 * is looked at only between waits, so it delays the next step and does not stretch the wait
 * itself.
 */
namespace Vorn.Flow.Timing;

/// <summary>Runs a body while a condition holds or, for <c>WAIT_FOR_SECONDS</c>, waits once.</summary>
internal sealed class CustomNotRepeatedCoroutine(
    CustomCoroutine.YieldType yieldType,
    CustomCoroutine.ConitionDel? condition,
    CustomCoroutine.BodyDelegate? body,
    float timeInterval,
    Action? onFinish,
    bool realtime) : CustomCoroutine
{
    protected override IEnumerator<WaitFor> Program()
    {
        if (yieldType == YieldType.WAIT_FOR_SECONDS)
        {
            yield return realtime ? WaitFor.RealSeconds(timeInterval) : WaitFor.Seconds(timeInterval);
        }
        else
        {
            // A null condition reads as false, so the body never runs and the routine goes
            // straight to its end.
            while (condition?.Invoke() == true && !IsOver)
            {
                if (Paused)
                    yield return Hold();

                body?.Invoke();
                yield return yieldType switch
                {
                    YieldType.WAIT_FOR_END_OF_FRAME => WaitFor.EndOfFrame,
                    YieldType.WAIT_FOR_END_OF_FRAME_FIXED => WaitFor.PhysicsStep,
                    _ => WaitFor.Seconds(timeInterval),
                };
            }
        }

        // A real-time wait of 2 seconds, paused from second 1 to second 6, finishes at 6 and not
        // at 7.
        if (Paused)
            yield return Hold();

        Finish(onFinish);
    }
}
