using System.Collections.Concurrent;

namespace Vorn.Engine.Content;

/// <summary>An asset that can get ready before its first use. One that others hang on gets them ready in turn.</summary>
public interface IWarmable
{
    void Warm();
}

/// <summary>Something large that can be made again when it is wanted again.</summary>
internal interface IForgettable
{
    /// <summary>The <see cref="Workshop.Era"/> of its last use.</summary>
    int LastUsed { get; }

    /// <summary>It can go before its scene does.</summary>
    bool IsSpare => false;

    /// <summary>It is cheap to keep for a few more scenes, and would be missed for a moment if it had to be made again.</summary>
    bool Lingers => false;

    void Forget();
}

/// <summary>Makes pictures and sounds off the main thread, and lets go of those that no recent scene has used.</summary>
internal static class Workshop
{
    // A level and the blank scene after it each count, so what only the last level used goes as the next one comes in.
    private const int ErasKept = 1, ErasLingering = 10;

    private static readonly TaskFactory Workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount - 2, 1, 4)).ConcurrentScheduler);

    private static readonly ConcurrentDictionary<IForgettable, bool> Held = new();
    private static int _awaited;
    private static int _era;

    public static bool IsIdle => Volatile.Read(ref _awaited) == 0;

    /// <summary>Counts the scenes loaded.</summary>
    public static int Era => _era;

    /// <summary>Scene loads wait for an awaited job.</summary>
    public static Task<T> Begin<T>(Func<T> job, bool awaited)
    {
        if (!awaited)
        {
            return Task.Run(job);
        }

        Interlocked.Increment(ref _awaited);
        return Workers.StartNew(() =>
        {
            try
            {
                return job();
            }
            finally
            {
                Interlocked.Decrement(ref _awaited);
            }
        });
    }

    /// <summary>Gets an asset ready if a player will see it, and notes it down for the object being built.</summary>
    public static void WarmIfLive(this IWarmable asset)
    {
        if (Runtime.Current.IsLive)
        {
            asset.Warm();
            Runtime.Current.Building?.Needs.Add(asset);
        }
    }

    public static void Warm(IEnumerable<SceneObject> objects)
    {
        foreach (var asset in objects.SelectMany(built => built.Needs))
        {
            asset.Warm();
        }
    }

    public static void Hold(IForgettable large) => Held[large] = true;

    /// <summary>What living objects were built with stays, however long they have been hidden.</summary>
    public static void ForgetUnused(IEnumerable<SceneObject> living)
    {
        int era = Interlocked.Increment(ref _era);
        Warm(living);
        Forget(large => large.LastUsed < era - (large.Lingers ? ErasLingering : ErasKept));
    }

    public static void ForgetSpare() => Forget(static large => large.IsSpare);

    private static void Forget(Func<IForgettable, bool> unwanted)
    {
        foreach (var large in Held.Keys.Where(unwanted))
        {
            Held.TryRemove(large, out _);
            large.Forget();
        }
    }
}
