namespace Vorn.Flow.Timing;

/// <summary>Counts down frame by frame, so that paused frames cost no time.</summary>
internal sealed class CustomWaitCoroutine(float seconds, Action? onComplete, bool ignorePause, bool realtime) : CustomCoroutine
{
    protected override IEnumerator<WaitFor> Program()
    {
        while (seconds > 0)
        {
            if (Paused && !ignorePause)
                yield return Hold();

            seconds -= realtime ? Time.RealDelta : Time.Delta;
            yield return WaitFor.NextFrame;
        }

        Finish(onComplete);
    }
}
