namespace Vorn.Services;

/// <summary>Runs a callback after a delay of game time, from an object that outlives every scene.</summary>
public sealed class Timer : Component
{
    private static readonly RunLocal<Timer?> Stored = new(() => null);

    public static Timer Instance
    {
        get
        {
            if (Stored.Value is { Exists: true } timer)
                return timer;
            var holder = new SceneObject(string.Format("{0} (singleton)", nameof(Timer)));
            holder.KeepAcrossLoads();
            return Stored.Value = holder.Add<Timer>();
        }
    }

    public Routine Wait(float timeSeconds, Action? complete) => StartRoutine(Waiting(timeSeconds, complete));

    private static IEnumerator<WaitFor> Waiting(float seconds, Action? complete)
    {
        yield return WaitFor.Seconds(seconds);
        complete?.Invoke();
    }
}
