namespace Vorn.Services;

/// <summary>Runs a callback after a delay of game time, from an object that outlives every scene.</summary>
public sealed class Timer : Component
{
    private static readonly KeptInstance<Timer> Kept = new(string.Format("{0} (singleton)", nameof(Timer)));

    public static Timer Instance => Kept.Value;

    public Routine Wait(float timeSeconds, Action? complete) => StartRoutine(Waiting(timeSeconds, complete));

    private static IEnumerator<WaitFor> Waiting(float seconds, Action? complete)
    {
        yield return WaitFor.Seconds(seconds);
        complete?.Invoke();
    }
}
