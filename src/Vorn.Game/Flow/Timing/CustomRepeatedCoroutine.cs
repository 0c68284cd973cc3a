namespace Vorn.Flow.Timing;

/// <summary>After a delay, runs a body at intervals while a condition holds and, if they are counted, repeats are left.</summary>
internal sealed class CustomRepeatedCoroutine(
    CustomCoroutine.ConitionDel condition,
    CustomCoroutine.BodyDelegate body,
    WaitFor delay,
    int? repeats,
    Func<WaitFor> interval,
    Action? onFinish) : CustomCoroutine
{
    protected override IEnumerator<WaitFor> Program()
    {
        yield return delay;
        for (var done = 0; condition() && !IsOver && (repeats is null || done < repeats); done++)
        {
            if (Paused)
                yield return Hold();

            body();
            yield return interval();
        }

        if (Paused)
            yield return Hold();

        Finish(onFinish);
    }
}
